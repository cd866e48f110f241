/*
 * Follows the level manager's level starts and keeps a small panel and a large track in step with
 * them. The first start only refreshes the small panel and raises the completion event at once.
 * Each later start shows the large panel centred on the previous level, scrolls to the new one,
 * holds, shrinks the panel and only then raises the event. The current level index is shared by
 * all these steps and is set before any of them runs.
 */
namespace Saltwake.Game.Run;

/// <summary>
/// Shows which level is being played, and between levels pops up the track and scrolls it on. The next level's enemies
/// wait for <see cref="OnTransitionComplete"/>.
/// </summary>
public sealed class LevelProgressUIUpdater : Component
{
    private const float PANEL_SCALE_DURATION = 0.3f;
    private const float SCROLL_DURATION = 1;
    private const float LARGE_PANEL_SCALE = 1.5f;
    private const float HIDDEN_PANEL_SCALE = 0.01f;
    /// <summary>
    /// Counted from the moment the scroll begins, not from its end: with a scroll of 1 second, the
    /// track rests for about 1 second more. A hold shorter than the scroll would shrink the panel
    /// while it still moves.
    /// </summary>
    private const float HoldDuration = 2;

    public required RectTransform panel;
    public required Image smallPanelImage;
    public required Label smallPanelLevelText;
    public required Label smallPanelMaxLevelText;
    public required ScrollView scrollRect;
    public required ScrollViewScaleController scaleController;
    public required LevelProgressScrollViewPopulator scrollViewPopulator;

    private CanvasGroup panelCanvasGroup = null!;
    private int currentLevelIndex;
    private bool firstLevelStartReceived;

    public event Action? OnTransitionComplete;

    // The first level can start in the very frame that shows the display, before any component's start.
    protected override void OnWake()
    {
        panelCanvasGroup = panel.Owner.Require<CanvasGroup>();
        // The same hidden state in which a finished transition leaves the panel.
        panelCanvasGroup.Alpha = 0;
        panel.LocalScale = new Vector2(HIDDEN_PANEL_SCALE);
        SetPanelInteractive(false);
        LevelConfigManager.Instance.OnLevelStart += OnLevelStart;
    }

    protected override void OnEnabled()
    {
        // The items must exist before UpdateSmallPanel, which takes its icon from one of them.
        scrollViewPopulator.Populate();
        smallPanelMaxLevelText.Text = $"/{LevelConfigManager.Instance.GetTotalLevelCount()}";
        UpdateSmallPanel();
    }

    private void OnLevelStart(int newLevelIndex)
    {
        currentLevelIndex = newLevelIndex;
        if (firstLevelStartReceived)
        {
            PlayTransition();
            return;
        }

        firstLevelStartReceived = true;
        UpdateSmallPanel();
        // There is no track to show yet, so whoever waits for the event is released immediately.
        OnTransitionComplete?.Invoke();
    }

    private void PlayTransition()
    {
        // Child indices differ from level indices because arrows lie between the levels. Starting
        // from the index before the current one assumes that levels advance one at a time.
        scaleController.SetCenterItemImmediate(AlternatingScrollViewPopulator.ChildIndexOf(currentLevelIndex - 1));
        scrollRect.HorizontalNormalizedPosition = ScrollPositionOf(currentLevelIndex - 1);
        SetPanelInteractive(true);

        // Each Join runs alongside the Append before it, so scale and alpha change together. The
        // whole takes 0.3 + 2 + 0.3 = 2.6 seconds.
        Tween.Sequence(this)
            .Append(panel.TweenScale(LARGE_PANEL_SCALE, PANEL_SCALE_DURATION).Eased(Ease.OutSine))
            .Join(panelCanvasGroup.TweenAlpha(1, PANEL_SCALE_DURATION).Eased(Ease.OutSine))
            .AppendCallback(ScrollToCurrentLevel)
            .AppendInterval(HoldDuration)
            .Append(panel.TweenScale(HIDDEN_PANEL_SCALE, PANEL_SCALE_DURATION).Eased(Ease.InSine))
            .Join(panelCanvasGroup.TweenAlpha(0, PANEL_SCALE_DURATION).Eased(Ease.InSine))
            .OnComplete(FinishTransition);
    }

    private void ScrollToCurrentLevel()
    {
        scaleController.AnimateToCenterItem(
            AlternatingScrollViewPopulator.ChildIndexOf(currentLevelIndex), SCROLL_DURATION);
        // The small panel changes only when the scroll arrives, so until then it still shows the
        // previous level.
        scrollRect.TweenHorizontalPosition(ScrollPositionOf(currentLevelIndex), SCROLL_DURATION)
            .Eased(Ease.InOutSine)
            .OnComplete(UpdateSmallPanel);
    }

    private void FinishTransition()
    {
        // Input is released before the event, so listeners run with the panel no longer catching
        // taps.
        SetPanelInteractive(false);
        OnTransitionComplete?.Invoke();
    }

    /// <summary>
    /// Without an item for the level, the track goes to its far end.
    /// </summary>
    private float ScrollPositionOf(int levelIndex) =>
        scrollViewPopulator.GetMainItem(levelIndex) is { } item ? scrollRect.GetHorizontalNormalizedPosition(item) : 1;

    private void UpdateSmallPanel()
    {
        smallPanelLevelText.SetNumber(currentLevelIndex + 1);
        // When the item or its image is missing, the number has already changed but the earlier
        // icon stays.
        if (scrollViewPopulator.GetMainItem(currentLevelIndex)?.Owner.Children[0].Get<Image>() is not { } icon) return;
        (smallPanelImage.Sprite, smallPanelImage.Color) = (icon.Sprite, icon.Color);
    }

    private void SetPanelInteractive(bool interactive) =>
        panelCanvasGroup.Interactable = panelCanvasGroup.BlocksRaycasts = interactive;
}
