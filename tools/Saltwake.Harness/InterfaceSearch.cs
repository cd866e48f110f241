namespace Saltwake.Harness;

/// <summary>
/// Looks at the interface as a player does. A target is a text, in any case, or the key of one, or a path of object
/// names such as "Settings/CloseButton", which may skip the objects in between.
/// </summary>
public static class InterfaceSearch
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>Whether the text or the named object can be seen on the screen, be it behind a panel.</summary>
    public static bool Shows(this HeadlessGame game, string target) => Matches(target).Any(IsVisible);

    /// <summary>The object with that text or name: a visible one if there is one, or else a hidden one.</summary>
    public static SceneObject Find(this HeadlessGame game, string target) =>
        Matches(target).OrderByDescending(IsVisible).ThenByDescending(match => match.IsActive).FirstOrDefault()
        ?? throw new InvalidOperationException($"There is no '{target}'. {game.Describe()}");

    /// <summary>Every object with that text or name, hidden or not, in the order of the scene.</summary>
    public static List<SceneObject> FindAll(this HeadlessGame game, string target) => [.. Matches(target)];

    /// <summary>The first text on or below the target.</summary>
    public static string TextOf(this HeadlessGame game, string target) =>
        game.Find(target).GetInChildren<Label>()?.Text
        ?? throw new InvalidOperationException($"'{target}' has no text.");

    public static IEnumerable<string> VisibleTexts(this HeadlessGame game) =>
        Objects().Where(IsVisible).Select(owner => owner.Get<Label>()?.Text).OfType<string>();

    public static IEnumerable<Label> VisibleLabels(this HeadlessGame game) =>
        Objects().Where(IsVisible).Select(owner => owner.Get<Label>()).OfType<Label>();

    internal static string Describe(this HeadlessGame game) =>
        $"The screen shows: {string.Join(" | ", game.VisibleTexts())}\n{string.Join('\n', game.Errors.Take(3))}";

    internal static IEnumerable<SceneObject> Matches(string target)
    {
        var path = target.Split('/');
        var text = Localisation.Get(target);
        return Objects().Where(owner => EndsPath(owner, path)
            || string.Equals(owner.Get<Label>()?.Text, text, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Active and not faded away, wherever it lies.</summary>
    internal static bool IsShown(SceneObject owner) =>
        owner.IsActive && Lineage(owner).All(link => link.Get<CanvasGroup>() is not { Alpha: < FaintestAlpha });

    /// <summary>What the screen and the masks above the object leave of its rectangle.</summary>
    internal static Rect VisibleRect(SceneObject owner) => Lineage(owner)
        .Where(link => link == owner || link.Get<RectMask>() is not null)
        .Aggregate(Rect.Between(Vector2.Zero, Screen.Size),
            (left, link) => left.Intersect(link.RectTransform.ScreenRect));

    internal static IEnumerable<SceneObject> Lineage(SceneObject? owner)
    {
        for (; owner is not null; owner = owner.Parent) yield return owner;
    }

    private static bool IsVisible(SceneObject owner) =>
        IsShown(owner) && VisibleRect(owner) is { Width: >= 1, Height: >= 1 }
        && owner.Get<Label>() is not { Alpha: < FaintestAlpha };

    private static IEnumerable<SceneObject> Objects() =>
        Scene.Active.Objects().Concat(Scene.Persistent.Objects()).Where(owner => owner.Transform is RectTransform);

    private static bool EndsPath(SceneObject owner, string[] path)
    {
        if (owner.Name != path[^1]) return false;
        var left = path.Length - 1;
        foreach (var ancestor in Lineage(owner.Parent))
        {
            if (left > 0 && ancestor.Name == path[left - 1]) left--;
        }

        return left == 0;
    }
}
