namespace Saltwake.Game.Run;

/// <summary>
/// Announces a mission in the middle of the display, title first, then tucks its panel away. The panel must be
/// anchored to its parent's top right corner; its children that have a canvas group are the details.
/// </summary>
internal sealed class MissionPanelReveal(RectTransform popUpRT, RectTransform missionNameRT)
{
    private const float AnnouncementScale = 0.75f;
    private const float PanelFadeMultiplier = 2.1f;
    private const float DetailFadeMultiplier = 1.4f;
    private const float ReadingPause = 0.7f;
    private const float Beat = 0.28f;
    private const float TuckDuration = 0.35f;

    // The details fade in together, and the panel waits for them before it pauses.
    private const float DetailFadeDuration = UIDelegation.FADE_DURATION * DetailFadeMultiplier;

    private readonly Vector2 originalScale = popUpRT.LocalScale;
    private readonly Vector2 originalPosition = popUpRT.AnchoredPosition;
    private readonly Vector2 missionNameOriginalPosition = missionNameRT.AnchoredPosition;
    private readonly CanvasGroup[] otherChildCanvasGroups =
        [.. popUpRT.Owner.Children.SelectMany(child => child.Components.OfType<CanvasGroup>())];

    private Tween? sequence;

    public void Play()
    {
        foreach (var detail in otherChildCanvasGroups) detail.Owner.SetActive(false);
        missionNameRT.AnchoredPosition = missionNameOriginalPosition with { Y = 0 };
        popUpRT.AnchoredPosition = -((RectTransform)popUpRT.Parent!).Size / 2;
        popUpRT.LocalScale = new Vector2(AnnouncementScale);

        sequence = Tween.Sequence(popUpRT)
            .Append(UIDelegation.Instance.FadeIn(popUpRT.Owner.Require<CanvasGroup>(), PanelFadeMultiplier))
            .AppendInterval(ReadingPause)
            .Append(missionNameRT.TweenAnchoredPosition(missionNameOriginalPosition, Beat).Eased(Ease.OutQuint))
            .AppendInterval(Beat)
            .AppendCallback(FadeInDetails)
            .AppendInterval(DetailFadeDuration + Beat + ReadingPause)
            .Append(popUpRT.TweenScale(originalScale, TuckDuration).Eased(Ease.OutQuint))
            .Join(popUpRT.TweenAnchoredPosition(originalPosition, TuckDuration).Eased(Ease.OutQuint))
            .Unscaled();
    }

    public void Stop() => sequence?.Kill();

    private void FadeInDetails()
    {
        foreach (var detail in otherChildCanvasGroups) UIDelegation.Instance.FadeIn(detail, DetailFadeMultiplier);
    }
}
