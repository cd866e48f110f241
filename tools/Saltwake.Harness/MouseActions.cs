namespace Saltwake.Harness;

/// <summary>Works the interface with the mouse, at the places where its controls really are.</summary>
public static class MouseActions
{
    /// <summary>How long a player would wait for a control to arrive and come to rest.</summary>
    private const float UsualPatience = 3;

    private const float RestingPixelsPerFrame = 1;

    /// <summary>
    /// Clicks the control with that text or name (see <see cref="InterfaceSearch"/>), scrolling its list to it if need
    /// be. Fails when the control stays hidden, covered or disabled.
    /// </summary>
    public static HeadlessGame Tap(this HeadlessGame game, string target, float patienceInSeconds = UsualPatience) =>
        game.Tap(game.Reach(target, () => game.FindAll(target), patienceInSeconds));

    /// <summary>The same for one of several controls that share a name.</summary>
    public static HeadlessGame Tap(this HeadlessGame game, SceneObject control) =>
        game.Tap(game.Reach(control.Name, () => [control], UsualPatience));

    public static HeadlessGame Tap(this HeadlessGame game, Vector2 screenPoint) =>
        game.Send(InputEvent.Down(screenPoint)).Send(InputEvent.Up(screenPoint));

    public static HeadlessGame Hold(this HeadlessGame game, string target, float seconds)
    {
        var point = CenterOf(game.Find(target));
        return game.Send(InputEvent.Down(point)).Seconds(seconds).Send(InputEvent.Up(point));
    }

    /// <summary>Whether a click on the control would count at this very moment.</summary>
    public static bool CanTap(this HeadlessGame game, string target) =>
        InterfaceSearch.Matches(target).Any(match => Obstacle(match) is null);

    /// <summary>Drags from the middle of the target by a distance in canvas units, and lets go while moving.</summary>
    public static HeadlessGame Drag(this HeadlessGame game, string target, Vector2 distance, float seconds = 0.5f) =>
        game.Drag(CenterOf(game.Find(target)), distance * CanvasRoot.Scale, seconds);

    public static HeadlessGame Drag(this HeadlessGame game, Vector2 screenPoint, Vector2 pixels, float seconds = 0.5f)
    {
        var steps = Math.Max((int)(seconds / HeadlessGame.FrameSeconds), 1);
        game.Send(InputEvent.Down(screenPoint));
        for (var step = 1; step <= steps; step++) game.Send(InputEvent.Move(screenPoint + pixels * step / steps));
        return game.Send(InputEvent.Up(screenPoint + pixels));
    }

    /// <summary>Turns the wheel over the target; negative notches scroll a list down.</summary>
    public static HeadlessGame Wheel(this HeadlessGame game, string target, float notches) =>
        game.Wheel(game.Find(target), notches);

    private static HeadlessGame Wheel(this HeadlessGame game, SceneObject over, float notches) =>
        game.Send(InputEvent.Move(CenterOf(over))).Send(InputEvent.Wheel(new Vector2(0, notches)));

    private static Vector2 Reach(this HeadlessGame game, string target, Func<List<SceneObject>> search, float patience)
    {
        Vector2? last = null;
        for (var frame = 0; frame < patience / HeadlessGame.FrameSeconds; frame++)
        {
            var matches = search();
            var point = matches.Find(match => Obstacle(match) is null) is { } ready ? CenterOf(ready) : (Vector2?)null;
            if ((point - last)?.Length() < RestingPixelsPerFrame) return point!.Value;
            if (point is null && matches.Find(InterfaceSearch.IsShown) is { } shown) game.ScrollTowards(shown);
            last = point;
            game.Frames(1);
        }

        // A control handed over by reference may share its name with others, so the name alone could blame another.
        var refused = search() is [var only] ? only : game.Find(target);
        var obstacle = Obstacle(refused) ?? "keeps moving";
        throw new InvalidOperationException($"Cannot tap '{target}': it {obstacle}. {game.Describe()}");
    }

    private static void ScrollTowards(this HeadlessGame game, SceneObject control)
    {
        if (control.GetInParents<ScrollView>() is not { Vertical: true } list) return;
        var (window, y) = (InterfaceSearch.VisibleRect(list.Viewport.Owner), control.RectTransform.ScreenRect.Center.Y);
        if (window.Width >= 1 && (y < window.Y || y > window.Top)) game.Wheel(list.Owner, y < window.Y ? -1 : 1);
    }

    /// <summary>Why a click on the object would not count, or null.</summary>
    internal static string? Obstacle(SceneObject target)
    {
        if (!InterfaceSearch.IsShown(target)) return "is hidden";
        if (InterfaceSearch.VisibleRect(target) is not { Width: >= 1, Height: >= 1 }) return "is out of view";
        if (ControlOf(target) is not { } control) return "is no control";

        var hit = CanvasInput.HitTest(CenterOf(target));
        if (ControlOf(hit) != control) return hit is null ? "catches no presses" : $"is covered by '{hit}'";
        return control.Get<Selectable>() is { AcceptsInput: false } ? "is disabled" : null;
    }

    private static SceneObject? ControlOf(SceneObject? part) =>
        InterfaceSearch.Lineage(part).FirstOrDefault(link => link.Get<Selectable>() is not null);

    internal static Vector2 CenterOf(SceneObject target) => InterfaceSearch.VisibleRect(target).Center;
}
