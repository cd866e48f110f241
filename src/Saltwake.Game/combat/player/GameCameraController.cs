/*
 * Moves the camera a share of the way to the fleet in each frame, and eases its zoom likewise.
 * OnWake takes the camera's own zoom as the target, which OnFrame then holds between zoomOutMin
 * and zoomOutMax. Clearing movementEnabled stops both, while IsOnScreen still answers from the
 * current view.
 */
namespace Saltwake.Game.Combat;

/// <summary>Keeps the camera on the player's fleet and its zoom within bounds.</summary>
public sealed class GameCameraController : Component
{
    private const float FollowRate = 10;

    /// <summary>The sea's area.</summary>
    public Rect cameraBounds;

    public required Transform waterTransform;
    public required Camera mainCamera;
    public required float zoomOutMin;
    public required float zoomOutMax;

    /// <summary>How far above the fleet's centre the camera looks.</summary>
    public float yOffset;

    public bool movementEnabled = true;

    private float targetOrthographicSize;

    public static GameCameraController Instance { get; private set; } = null!;

    public bool IsOnScreen(Vector2 position) => mainCamera.View.Contains(position);

    public void FreezeCameraMovement() => movementEnabled = false;

    protected override void OnWake() => (Instance, targetOrthographicSize) = (this, mainCamera.OrthographicSize);

    protected override void OnStart() =>
        cameraBounds = Rect.Around(waterTransform.LocalPosition, waterTransform.LocalScale);

    protected override void OnFrame()
    {
        if (!movementEnabled) return;

        var targetPosition = PlayerFleetManager.Instance.Transform.Position + new Vector2(0, yOffset);
        // A frame of 0.02 seconds covers 0.2 of the gap; the clamp stops a frame longer than 0.1
        // seconds from overshooting.
        Transform.Position = Vector2.Lerp(Transform.Position, targetPosition, Maths.Clamp01(Time.Delta * FollowRate));
        // Math.Clamp throws if zoomOutMin is above zoomOutMax.
        targetOrthographicSize = Math.Clamp(targetOrthographicSize, zoomOutMin, zoomOutMax);
        mainCamera.OrthographicSize =
            float.Lerp(mainCamera.OrthographicSize, targetOrthographicSize, Maths.Clamp01(Time.Delta));
    }
}
