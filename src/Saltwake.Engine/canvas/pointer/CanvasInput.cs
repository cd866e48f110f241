namespace Saltwake.Engine.Canvas;

/// <summary>Finds what lies under the pointers and tells it what they do.</summary>
public static class CanvasInput
{
    private static PointerTracker mouse = new();
    private static PointerTracker finger = new();

    /// <summary>Whether a press at the point would be caught by the interface.</summary>
    public static bool IsOverInterface(Vector2 screenPoint) => HitTest(screenPoint) is not null;

    /// <summary>The frontmost object whose graphic catches a press at the point.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        for (var i = CanvasRoot.All.Count - 1; i >= 0; i--)
        {
            if (HitTest(CanvasRoot.All[i].Owner, screenPoint) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>The nearest object from this one upwards that has a running handler of the type.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var owner = start; owner is not null; owner = owner.Parent)
        {
            for (var i = 0; i < owner.Components.Count; i++)
            {
                if (owner.Components[i] is T and Component { IsRunning: true }) return owner;
            }
        }

        return null;
    }

    /// <summary>
    /// Lets go of every press in progress, as a release would where the pointer is, and ends its drag: the rest of the
    /// press clicks and drags nothing. For a press that has done its work, such as a hold that opened a panel under it.
    /// </summary>
    public static void LetGoOfPresses()
    {
        mouse.LetGoOfPress();
        finger.LetGoOfPress();
    }

    internal static void Begin() => (mouse, finger) = (new PointerTracker(), new PointerTracker());

    /// <summary>The interface follows the mouse and the first finger.</summary>
    internal static void Dispatch()
    {
        mouse.Follow(Pointers.Mouse);
        if (Pointers.Touches.Count > 0) finger.Follow(Pointers.Touches[0]);
        if (Pointers.Wheel != Vector2.Zero) mouse.Scroll(Pointers.Wheel);
    }

    private static SceneObject? HitTest(SceneObject owner, Vector2 point)
    {
        if (owner is not { IsActive: true, Transform: RectTransform rect }) return null;
        if (owner.GetEnabled<CanvasGroup>() is { BlocksRaycasts: false }) return null;
        if (owner.GetEnabled<RectMask>() is not null && !rect.ContainsScreenPoint(point)) return null;

        for (var i = owner.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(owner.Children[i], point) is { } hit) return hit;
        }

        var isHit = owner.GetEnabled<Graphic>() is { RaycastTarget: true } && rect.ContainsScreenPoint(point)
            && owner.Get<IRaycastFilter>()?.IsRaycastLocationValid(point) != false;
        return isHit ? owner : null;
    }
}
