namespace Saltwake.Game.UI;

/// <summary>Whether the primary pointer was pressed or released in this frame, wherever it is.</summary>
public sealed class QoPointerInput
{
    public static QoPointerInput Instance { get; } = new();

    public bool MouseDown => Pointers.Primary.WasPressed;

    public bool MouseUp => Pointers.Primary.WasReleased;
}
