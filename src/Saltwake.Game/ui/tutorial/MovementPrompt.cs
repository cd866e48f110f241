namespace Saltwake.Game.UI;

/// <summary>Shows the joystick with a hand that glides up from it again and again, until the player steers.</summary>
internal static class MovementPrompt
{
    private const float SteeringThreshold = 0.05f;
    private const float HandSize = 120;
    private const float GlideSeconds = 0.75f;
    private const float PauseSeconds = 0.25f;
    private const float Cycle = GlideSeconds + PauseSeconds;

    /// <summary>In canvas units, so that the glide keeps its length beside the joystick in any window.</summary>
    private static readonly Vector2 Glide = new(0, 170);

    public static IEnumerator<Wait> Run(JoystickMovement joystick, Sprite handSprite)
    {
        joystick.ShowJoystickAtScreenCenter();
        var movementPromptHandGO = joystick.joystickBG.Parent!.AddChild(Hand(handSprite));

        // Counted within one glide and pause: a count that kept rising would stop moving after days on screen.
        for (var elapsed = 0f; IsNeeded(joystick); elapsed = (elapsed + Time.UnscaledDelta) % Cycle)
        {
            // A tap that steers nowhere takes the joystick away, and a resized window moves its place.
            if (!joystick.IsJoystickActive()) joystick.ShowJoystickAtScreenCenter();

            var progress = Maths.Clamp01(elapsed / GlideSeconds);
            movementPromptHandGO.Transform.Position = joystick.joystickBG.Transform.Position;
            movementPromptHandGO.Transform.LocalPosition += Glide * Ease.OutCubic.At(progress);
            yield return Wait.Frame;
        }

        movementPromptHandGO.Destroy();
        if (!joystick.IsJoystickActive()) joystick.ResetJoystick();
    }

    // A run that ends first takes the controls away, and then nobody is left to steer.
    private static bool IsNeeded(JoystickMovement joystick) =>
        !joystick.disableControls && !joystick.HasMovementInput(SteeringThreshold);

    private static SceneObject Hand(Sprite sprite)
    {
        var hand = RectTransform.Create("TutorialJoystickHand")
            .With(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
        hand.RectTransform.SizeDelta = new Vector2(HandSize);

        // The fingertip is at the picture's top left.
        hand.RectTransform.Pivot = new Vector2(0.25f, 0.85f);
        return hand;
    }
}
