namespace Saltwake.Game.Run;

/// <summary>Knows how many containers the next level-up takes, and shows the count on the level-up bar.</summary>
internal sealed class LevelUpCounter
{
    private const int FirstThreshold = 2;
    private const int ThresholdStep = 6;
    private const int HighestThreshold = 38;
    private const int LongestText = 32;

    private readonly Slider nextUpgradeSlider;
    private readonly Label nextUpgradeCounter;
    private int nextUpgradeContainerThreshold = FirstThreshold;
    private int containerUpgradeIndex;
    private bool containerUpgradeChoiceOpen;

    public LevelUpCounter(SceneObject display)
    {
        nextUpgradeSlider = display.GetAllInChildren<Slider>().First();
        nextUpgradeCounter = nextUpgradeSlider.Owner.GetAllInChildren<Label>().First();
        SpendAllContainers();
    }

    public bool IsDue => !containerUpgradeChoiceOpen && Economy.HasEnoughContainers(nextUpgradeContainerThreshold);

    private static PlayerMatchEconomy Economy => PlayerMatchEconomy.Instance;

    /// <summary>Spends the containers and leaves the bar full. Returns the rarity that the chapter gives it.</summary>
    public UpgradeRarity LevelUp()
    {
        containerUpgradeChoiceOpen = true;
        Show(nextUpgradeContainerThreshold);
        nextUpgradeContainerThreshold = Math.Min(nextUpgradeContainerThreshold + ThresholdStep, HighestThreshold);
        SpendAllContainers();
        return LevelConfigManager.Instance.GetRunUpgradeRarity(containerUpgradeIndex++);
    }

    /// <summary>Counts on after the level-up's card was taken.</summary>
    public void Resume()
    {
        containerUpgradeChoiceOpen = false;
        Redraw();
    }

    public void Redraw()
    {
        if (!containerUpgradeChoiceOpen) Show(Economy.containers);
    }

    private static void SpendAllContainers() => Economy.ChangeContainerAmount(-Economy.containers);

    private void Show(int count)
    {
        nextUpgradeSlider.MaxValue = nextUpgradeContainerThreshold;
        nextUpgradeSlider.Value = count;
        Span<char> text = stackalloc char[LongestText];
        text.TryWrite($"{count} / {nextUpgradeContainerThreshold}", out var length);
        nextUpgradeCounter.SetText(text[..length]);
    }
}
