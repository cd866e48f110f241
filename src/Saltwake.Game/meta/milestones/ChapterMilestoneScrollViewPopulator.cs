/*
 * Supplies the milestone data for a scrolling track whose layout comes from the base class.
 * OnStart takes the milestones and builds the items, and the base calls back for each item's look
 * and name. When another item reaches the centre, its position among the content's children is
 * turned into a milestone index and announced to listeners.
 */
namespace Saltwake.Game.Meta;

/// <summary>The track of the chapter's milestones, each marked with its level and whether it was claimed.</summary>
public sealed class ChapterMilestoneScrollViewPopulator : AlternatingScrollViewPopulator
{
    private static readonly Color ClaimedColor = new(0, 1, 0, 1);
    private static readonly Color UnclaimedColor = new(1, 0, 0, 1);

    public required ScrollViewSnapController snapController;

    private ChapterMilestone[] milestones = [];

    /// <summary>The milestone at the centre of the track, and its index.</summary>
    public event Action<ChapterMilestone, int>? OnFocusedMilestoneChanged;

    public IReadOnlyList<ChapterMilestone> Milestones => milestones;

    protected override int ItemCount => milestones.Length;

    /// <summary>
    /// Arrows sit among the milestones in the content, so a milestone's index has to be converted
    /// to a child index here, and back again in HandleCentreChanged.
    /// </summary>
    public void ScrollToMilestone(int milestoneIndex) => snapController.SnapToMainItem(ChildIndexOf(milestoneIndex));

    public void RefreshMilestoneColor(int milestoneIndex)
    {
        // Does nothing if the track has no item for this index, as before it is populated.
        if (GetMainItem(milestoneIndex) is { } item) ModifyMainItem(item.Owner, milestoneIndex);
    }

    protected override void OnEnabled() => scaleController.OnSelectedMainItemChanged += HandleCentreChanged;

    // The panel starts when it is first opened, long after the chapter has loaded.
    protected override void OnStart()
    {
        // Must precede Populate, because the item count, labels and names are read from this
        // array.
        milestones = MilestoneProgress.All;
        Populate();
    }

    protected override void OnDisabled() => scaleController.OnSelectedMainItemChanged -= HandleCentreChanged;

    protected override void ModifyMainItem(SceneObject mainItem, int itemIndex)
    {
        var level = milestones[itemIndex].milestoneLevel;
        mainItem.GetInChildren<Label>()!.SetNumber(level);
        // Claims are looked up by the milestone's level, not by its index in the track.
        mainItem.GetInChildren<Image>()!.Color =
            ChapterProgressionManager.Instance.HasClaimedMilestoneReward(level) ? ClaimedColor : UnclaimedColor;
    }

    protected override string GetMainItemName(int itemIndex) => $"Milestone_{milestones[itemIndex].milestoneLevel}";

    protected override string GetIntermediateItemName(int precedingItemIndex) => $"Arrow_{precedingItemIndex}";

    private void HandleCentreChanged(int contentChildIndex)
    {
        var index = ItemIndexOf(contentChildIndex);
        OnFocusedMilestoneChanged?.Invoke(milestones[index], index);
    }
}
