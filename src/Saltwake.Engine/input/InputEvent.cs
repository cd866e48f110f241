namespace Saltwake.Engine.Input;

/// <summary>One thing that the player did, as the host reports it. Positions are pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputKind Kind, int PointerId, Vector2 Position, Keystroke Keystroke = default)
{
    public static InputEvent Down(Vector2 position, int pointerId = Pointer.MouseId) =>
        new(InputKind.Down, pointerId, position);

    public static InputEvent Move(Vector2 position, int pointerId = Pointer.MouseId) =>
        new(InputKind.Move, pointerId, position);

    public static InputEvent Up(Vector2 position, int pointerId = Pointer.MouseId) =>
        new(InputKind.Up, pointerId, position);

    /// <summary>Notches of the wheel; a positive y turns it away from the player.</summary>
    public static InputEvent Wheel(Vector2 notches) => new(InputKind.Wheel, Pointer.MouseId, notches);

    /// <summary>A key pressed, or repeated by the system while it is held down.</summary>
    public static InputEvent Press(Key key, bool isRepeat = false) =>
        new(InputKind.Key, default, default, new Keystroke(key, IsRepeat: isRepeat));

    public static InputEvent Type(string text) => new(InputKind.Key, default, default, new Keystroke(Key.Text, text));
}

public enum InputKind
{
    Down,
    Move,
    Up,
    Wheel,
    Key,
}
