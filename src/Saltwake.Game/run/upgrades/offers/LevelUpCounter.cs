namespace Saltwake.Game.Run;

/// <summary>Counts containers towards the next level-up, and shows the count on the level-up bar.</summary>
internal sealed class LevelUpCounter
{
    private const int FirstThreshold = 2;
    private const int ThresholdStep = 6;
    private const int HighestThreshold = 38;
    private const int LongestText = 32;

    private readonly Slider nextUpgradeSlider;
    private readonly Label nextUpgradeCounter;
    private readonly Action<UpgradeRarity> levelUp;
    private int nextUpgradeContainerThreshold = FirstThreshold;
    private int containerUpgradeIndex;
    private bool containerUpgradeChoiceOpen;

    public LevelUpCounter(SceneObject display, Action<UpgradeRarity> levelUp)
    {
        this.levelUp = levelUp;
        nextUpgradeSlider = display.GetAllInChildren<Slider>().First();
        nextUpgradeCounter = nextUpgradeSlider.Owner.GetAllInChildren<Label>().First();

        Economy.ChangeContainerAmount(-Economy.containers);
        Economy.OnContainersChanged += HandleContainersChanged;
        UpdateContainerUpgradeProgress();
    }

    private static PlayerMatchEconomy Economy => PlayerMatchEconomy.Instance;

    /// <summary>Counts on after the level-up's card was taken.</summary>
    public void Resume()
    {
        containerUpgradeChoiceOpen = false;
        UpdateContainerUpgradeProgress();
    }

    private void HandleContainersChanged(string _)
    {
        if (containerUpgradeChoiceOpen) return;
        if (!Economy.HasEnoughContainers(nextUpgradeContainerThreshold))
        {
            UpdateContainerUpgradeProgress();
            return;
        }

        containerUpgradeChoiceOpen = true;
        Show(nextUpgradeContainerThreshold);
        nextUpgradeContainerThreshold = Math.Min(nextUpgradeContainerThreshold + ThresholdStep, HighestThreshold);
        Economy.ChangeContainerAmount(-Economy.containers);
        levelUp(LevelConfigManager.Instance.GetRunUpgradeRarity(containerUpgradeIndex++));
    }

    private void UpdateContainerUpgradeProgress() => Show(Economy.containers);

    private void Show(int count)
    {
        nextUpgradeSlider.MaxValue = nextUpgradeContainerThreshold;
        nextUpgradeSlider.Value = count;
        Span<char> text = stackalloc char[LongestText];
        text.TryWrite($"{count} / {nextUpgradeContainerThreshold}", out var length);
        nextUpgradeCounter.SetText(text[..length]);
    }
}
