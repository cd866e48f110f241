namespace Saltwake.Engine.Input;

/// <summary>The mouse with its primary button, or one finger. It does at most one thing in a frame.</summary>
public sealed class Pointer(int id)
{
    public const int MouseId = -1;

    /// <summary>The finger's index, or <see cref="MouseId"/>.</summary>
    public int Id => id;

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    internal void BeginFrame() => (Delta, WasPressed, WasReleased) = (Vector2.Zero, false, false);

    /// <summary>Takes the event unless it must wait for the next frame, so that no press or drag goes unseen.</summary>
    internal bool TryApply(InputEvent input)
    {
        if (WasPressed || WasReleased || (input.Kind == InputKind.Up && Delta != Vector2.Zero)) return false;

        Delta = input.Kind == InputKind.Down ? Vector2.Zero : Delta + input.Position - Position;
        Position = input.Position;
        WasPressed = input.Kind == InputKind.Down && !IsHeld;
        WasReleased = input.Kind == InputKind.Up && IsHeld;
        IsHeld = WasPressed || (IsHeld && !WasReleased);
        return true;
    }
}
