namespace Saltwake.Harness;

/// <summary>A control on which a click would count at this moment.</summary>
/// <param name="Path">The names of the objects down to it, which stay the same from scene to scene.</param>
internal sealed record Control(SceneObject Owner, string Path, Vector2 Point)
{
    public static List<Control> OnScreen() =>
        [.. Scene.Active.Roots.Where(root => root.Get<CanvasRoot>() is not null).SelectMany(root => Below(root, ""))];

    private static IEnumerable<Control> Below(SceneObject owner, string path)
    {
        if (owner.Get<Selectable>() is not null && MouseActions.Obstacle(owner) is null)
            yield return new Control(owner, path, MouseActions.CenterOf(owner));

        var namesakes = new Dictionary<string, int>();
        foreach (var child in owner.Children.Where(child => child is { IsActive: true, Transform: RectTransform }))
        {
            var number = namesakes[child.Name] = namesakes.GetValueOrDefault(child.Name) + 1;
            foreach (var control in Below(child, $"{path}/{child.Name}{(number > 1 ? number : "")}"))
                yield return control;
        }
    }
}
