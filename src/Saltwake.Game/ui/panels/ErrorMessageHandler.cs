/*
 * Finds the text, fade group and sound source in OnWake, then in OnStart plays the sound and
 * starts the routine that ends by destroying the toast. UIDelegation sets the text and position
 * straight after spawning, so the text has to be found in OnWake and the rise begun later. The
 * routine counts unscaled time, so a toast finishes even while a panel has frozen the game.
 */
namespace Saltwake.Game.UI;

/// <summary>An error toast: it sounds, rises, fades with its plate and is gone.</summary>
public sealed class ErrorMessageHandler : CanvasComponent
{
    private const float Duration = 4;
    private const float OpaqueSeconds = 1;
    private const float Rise = 200;
    private const float Volume = 0.4f;

    public required AudioClip errorAudio;

    private AudioSource UISoundEffects = null!;
    private CanvasGroup fade = null!;

    /// <summary>The toast's text, on the plate.</summary>
    public Label messageText { get; private set; } = null!;

    protected override void OnWake()
    {
        messageText = Owner.GetInChildren<Label>()!;
        fade = Owner.Require<CanvasGroup>();
        RectTransform.AnchorMin = RectTransform.AnchorMin with { X = 0 };
        RectTransform.AnchorMax = RectTransform.AnchorMax with { X = 1 };
        UISoundEffects = Scene.Active.Find("UI Sound Effects")!.Require<AudioSource>();
    }

    protected override void OnStart()
    {
        StartRoutine(RiseAndFade());
        AudioDelegator.Instance.PlayAudio(UISoundEffects, errorAudio, Volume);
    }

    private IEnumerator<Wait> RiseAndFade()
    {
        var start = RectTransform.AnchoredPosition;
        for (var elapsed = 0f; elapsed < Duration; elapsed += Time.UnscaledDelta)
        {
            RectTransform.AnchoredPosition = start + new Vector2(0, Rise * elapsed / Duration);
            // Opaque for the first second; at 2.5 seconds the alpha is 1 - 1.5 / 3 = 0.5 and the
            // toast has risen 125.
            fade.Alpha = 1 - Maths.Clamp01((elapsed - OpaqueSeconds) / (Duration - OpaqueSeconds));
            yield return Wait.Frame;
        }

        Owner.Destroy();
    }
}
