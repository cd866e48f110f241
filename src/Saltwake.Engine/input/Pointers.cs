namespace Saltwake.Engine.Input;

/// <summary>The state of the mouse and the fingers in this frame.</summary>
public static class Pointers
{
    private static readonly Queue<InputEvent> Pending = [];
    private static readonly List<Pointer> Fingers = [];

    public static Pointer Mouse { get; private set; } = new(Pointer.MouseId);

    /// <summary>The fingers on the screen, oldest first, and those lifted in this frame.</summary>
    public static IReadOnlyList<Pointer> Touches => Fingers;

    /// <summary>The first finger, or else the mouse.</summary>
    public static Pointer Primary => Fingers.Count > 0 ? Fingers[0] : Mouse;

    /// <summary>Notches turned in this frame; a positive y is away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static bool AnyPressed => Mouse.WasPressed || Fingers.Exists(static finger => finger.WasPressed);

    // What is typed next must wait for the next frame, when the field that it is meant for listens.
    private static bool FocusMayHaveMoved => AnyPressed || Keyboard.Typed is [.., { Key: Key.Tab or Key.Backquote }];

    internal static void Enqueue(InputEvent input) => Pending.Enqueue(input);

    internal static void Begin()
    {
        Pending.Clear();
        Fingers.Clear();
        Mouse = new Pointer(Pointer.MouseId);
    }

    internal static void BeginFrame()
    {
        Wheel = Vector2.Zero;
        Keyboard.Typed.Clear();
        Mouse.BeginFrame();
        Fingers.RemoveAll(static finger => !finger.IsHeld);
        foreach (var finger in Fingers) finger.BeginFrame();
        while (Pending.TryPeek(out var input) && TryApply(input)) Pending.Dequeue();
    }

    private static bool TryApply(InputEvent input)
    {
        if (input.Kind == InputKind.Key && FocusMayHaveMoved) return false;
        // Likewise a press waits for the keys before it to reach the field that has the focus.
        if (input.Kind == InputKind.Down && Keyboard.Typed.Count > 0) return false;

        if (input.Kind == InputKind.Wheel) Wheel += input.Position;
        else if (input.Kind == InputKind.Key) Keyboard.Typed.Add(input.Keystroke);
        else return PointerOf(input)?.TryApply(input) ?? true;
        return true;
    }

    private static Pointer? PointerOf(InputEvent input)
    {
        if (input.PointerId == Pointer.MouseId) return Mouse;
        foreach (var finger in Fingers)
        {
            if (finger.Id == input.PointerId) return finger;
        }

        if (input.Kind != InputKind.Down) return null;
        Fingers.Add(new Pointer(input.PointerId));
        return Fingers[^1];
    }
}
