namespace Saltwake.Game.Meta;

/// <summary>Keeps a bar of the best level, and its label, in step with the scrolling milestone track.</summary>
public sealed class ChapterMilestoneProgressBar : Component
{
    private const float LabelHeight = 225;

    public required ChapterMilestoneScrollViewPopulator populator;
    public required RectTransform viewport;
    public required Slider slider;
    public required Label progressLabel;

    /// <summary>Carries the label above the end of the bar's fill.</summary>
    public required RectTransform progressPin;

    protected override void OnEnabled()
    {
        slider.MaxValue = LevelConfigManager.Instance.GetTotalLevelCount();
        slider.Value = ChapterProgressionManager.Instance.bestLevelInChapter;
        progressLabel.Compose(() => ChapterProgressionManager.Instance.BestProgress);
    }

    protected override void OnAfterFrame()
    {
        if (populator.Milestones.Count == 0) return;

        // The bar starts under the unseen item that leads the track.
        var start = CentreOf(-1);
        var length = CentreOf(populator.Milestones.Count - 1).X - start.X;
        slider.RectTransform.AnchoredPosition = start;
        slider.RectTransform.SetLength(Axis.Horizontal, length);
        progressPin.AnchoredPosition = start + new Vector2(length * slider.NormalizedValue, LabelHeight);
    }

    private Vector2 CentreOf(int itemIndex) =>
        viewport.ToLocal(populator.GetMainItem(itemIndex)!.ScreenRect.Center);
}
