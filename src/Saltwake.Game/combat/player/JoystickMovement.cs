namespace Saltwake.Game.Combat;

/// <summary>The floating joystick: it appears under a press on the open sea, and dragging gives a direction.</summary>
public sealed class JoystickMovement : Component
{
    private const float RadiusWithoutBase = 75;
    private const float RadiusPerBaseHeight = 0.25f;

    private static readonly Vector2 PromptPlace = new(0.5f, 0.3f);

    /// <summary>The knob.</summary>
    public required SceneObject joystick;

    /// <summary>The ring that the knob moves in.</summary>
    public required SceneObject joystickBG;

    public bool disableControls;

    /// <summary>A unit vector, or zero while the stick is not pulled.</summary>
    public Vector2 joystickVec;

    private Vector2 joystickTouchPos;
    private Vector2 screenSizeAtTouch;
    private Pointer? trackedPointer;

    public static JoystickMovement Instance { get; private set; } = null!;

    /// <summary>In pixels, so it follows the window's size.</summary>
    private float joystickRadius =>
        joystickBG.Transform is RectTransform ring ? ring.ScreenRect.Height * RadiusPerBaseHeight : RadiusWithoutBase;

    public bool IsJoystickActive() => trackedPointer is not null;

    public bool HasMovementInput(float threshold) => joystickVec.LengthSquared() > threshold;

    public void ResetJoystick()
    {
        (trackedPointer, joystickVec) = (null, Vector2.Zero);
        joystick.SetActive(false);
        joystickBG.SetActive(false);
    }

    /// <summary>Shows the idle stick low on the screen, as a hint.</summary>
    public void ShowJoystickAtScreenCenter() => ShowAt(Screen.Size * PromptPlace);

    protected override void OnWake() => Instance = this;

    protected override void OnStart() => ResetJoystick();

    protected override void OnFrame()
    {
        // A resized window moves the press away from under the finger, so the drag ends and a new press starts one.
        if (disableControls || Pointers.Touches.Count > 1 || trackedPointer is { IsHeld: false }
            || (trackedPointer is not null && Screen.Size != screenSizeAtTouch))
        {
            if (IsJoystickActive()) ResetJoystick();
        }
        else if (trackedPointer is not null)
        {
            HandleDragging(trackedPointer.Position);
        }
        else
        {
            HandleInputStart(Pointers.Primary);
        }
    }

    private void HandleInputStart(Pointer pointer)
    {
        if (pointer.WasPressed && !CanvasInput.IsOverInterface(pointer.Position)) StartJoystick(pointer);
    }

    private void StartJoystick(Pointer pointer)
    {
        (trackedPointer, joystickTouchPos, screenSizeAtTouch) = (pointer, pointer.Position, Screen.Size);
        ShowAt(joystickTouchPos);
    }

    private void HandleDragging(Vector2 position)
    {
        var pull = position - joystickTouchPos;
        joystick.Transform.Position = joystickTouchPos + pull.ClampedToLength(joystickRadius);
        joystickVec = pull.Normalized();
    }

    private void ShowAt(Vector2 screenPosition)
    {
        joystickBG.SetActive(true);
        joystick.SetActive(true);
        joystickBG.Transform.Position = screenPosition;
        joystick.Transform.Position = screenPosition;
    }
}
