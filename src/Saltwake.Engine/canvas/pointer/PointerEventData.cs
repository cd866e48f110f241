namespace Saltwake.Engine.Canvas;

/// <summary>What a pointer is doing, in screen pixels. The instance is reused: copy what you need to keep.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last event; when a drag begins, since the press.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel, up and right being positive.</summary>
    public Vector2 ScrollDelta { get; set; }
}
