/*
 * Eases the object's scale towards a smaller one on press and back on release. Both go through
 * Play, which lets one animation run at a time, and both measure from the scale recorded on
 * waking.
 */
namespace Saltwake.Game.UI;

/// <summary>Shrinks its button while it is pressed.</summary>
public sealed class UIButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The approach never quite arrives, so it ends this near its goal.</summary>
    private const float NearEnough = 0.002f;

    public float shrinkFactor = 0.9f;
    public float shrinkSpeed = 10;

    /// <summary>The shrinking takes the place of the button's pressed tint.</summary>
    public bool overrideButtonColors = true;

    private Vector2 originalScale = Vector2.One;

    public void OnPointerDown(PointerEventData eventData) => Play(Shrink());

    public void OnPointerUp(PointerEventData eventData) => Play(ResetScale());

    /// <summary>
    /// Only builds the animation; nothing moves until a routine runs it.
    /// </summary>
    public IEnumerator<Wait> ResetScale() => Approach(originalScale);

    protected override void OnWake()
    {
        var button = Owner.Require<Button>();
        if (overrideButtonColors) button.Colors = button.Colors with { Pressed = Color.White };
        originalScale = Transform.LocalScale;
    }

    /// <summary>
    /// Disabling in mid-press could leave the object shrunk, so it starts again at full size.
    /// </summary>
    protected override void OnEnabled() => Transform.LocalScale = originalScale;

    private IEnumerator<Wait> Shrink() => Approach(originalScale * shrinkFactor);

    private void Play(IEnumerator<Wait> animation)
    {
        // Otherwise a quick release would have shrinking and growing pull against each other.
        StopAllRoutines();
        StartRoutine(animation);
    }

    private IEnumerator<Wait> Approach(Vector2 scale)
    {
        while (Vector2.Distance(Transform.LocalScale, scale) > NearEnough)
        {
            // At speed 10, a frame of 0.02 seconds covers a fifth of the remaining way; from 0.1
            // seconds on, the clamp stops it from overshooting.
            var share = Maths.Clamp01(Time.UnscaledDelta * shrinkSpeed);
            Transform.LocalScale = Vector2.Lerp(Transform.LocalScale, scale, share);
            yield return Wait.Frame;
        }

        Transform.LocalScale = scale;
    }
}
