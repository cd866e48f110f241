namespace Saltwake.Game.Meta;

/// <summary>Keeps the chapter being played, its best level and its claims, and moves on once it is won.</summary>
public sealed class ChapterProgressionManager : Component, IDataPersistence
{
    public required ChapterData[] chapters;

    public int currentChapter = 1;

    /// <summary>The highest level number reached; one more than the level count once the chapter is won.</summary>
    public int bestLevelInChapter;

    private List<int> claimedChapterMilestones = [];
    private List<int> previousChapterClaimedMilestones = [];

    public static ChapterProgressionManager Instance { get; private set; } = null!;

    /// <summary>Raised whenever what the lobby shows of the chapter must be refreshed.</summary>
    public event Action<ChapterData?>? OnChapterChanged;

    /// <summary>Set when this scene's load rolled over to the next chapter.</summary>
    public ChapterCompletion? Completion { get; private set; }

    /// <summary>Whether the last level of the current chapter has been won.</summary>
    public bool IsChapterWon => bestLevelInChapter > Levels.GetTotalLevelCount();

    /// <summary>The best level against the level count, as the player reads it.</summary>
    public string BestProgress => GlobalContext.GetLocalizedValue(
        "BEST: {0}/{1}", Math.Min(bestLevelInChapter, Levels.GetTotalLevelCount()), Levels.GetTotalLevelCount());

    private static LevelConfigManager Levels => LevelConfigManager.Instance;

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        Levels.OnRemoteLevelsLoaded += LoadChapter;
        GameOverManager.Instance.OnGameOver += RecordRunEnd;
    }

    protected override void OnDestroyed()
    {
        Levels.OnRemoteLevelsLoaded -= LoadChapter;
        GameOverManager.Instance?.OnGameOver -= RecordRunEnd;
    }

    public static string GetChapterFileName(int chapterNumber) => $"chapter_{chapterNumber}_levels";

    public string GetChapterFileName() => GetChapterFileName(currentChapter);

    public int GetCurrentChapter() => currentChapter;

    public int GetBestLevelInChapter() => bestLevelInChapter;

    public ChapterData? GetChapterData(int chapterNumber) =>
        Array.Find(chapters, chapter => chapter.chapterNumber == chapterNumber);

    public ChapterData? GetCurrentChapterData() => GetChapterData(currentChapter);

    public bool HasClaimedMilestoneReward(int milestoneLevel) => claimedChapterMilestones.Contains(milestoneLevel);

    /// <summary>Notes a claim; false when that milestone was claimed before. The caller pays the reward.</summary>
    public bool TryRecordMilestoneRewardClaim(int milestoneLevel)
    {
        if (HasClaimedMilestoneReward(milestoneLevel)) return false;

        claimedChapterMilestones.Add(milestoneLevel);
        return true;
    }

    public void RecordRunEnd() => bestLevelInChapter = Math.Max(bestLevelInChapter, Levels.currentLevelIndex + 1);

    public void LoadChapter() => OnChapterChanged?.Invoke(GetCurrentChapterData());

    public async Task LoadDataAsync(GameData data)
    {
        // Without levels there is nothing to play, so the nearest chapter stands in for one that this version lacks.
        currentChapter = Math.Clamp(data.currentChapter, chapters[0].chapterNumber, chapters[^1].chapterNumber);
        bestLevelInChapter = data.bestLevelInChapter;
        claimedChapterMilestones = [.. data.claimedChapterMilestones];
        previousChapterClaimedMilestones = [.. data.previousChapterClaimedMilestones];

        await Levels.LoadLocalLevelConfig(GetChapterFileName());
        await Levels.WaitForRemoteLevelsLoadedAsync();

        // The wait may outlast the scene, and the managers would then be the next scene's.
        if (!this.IsAlive()) return;

        if (TryRollOverLoadedChapter())
        {
            ResearchTreeDelegator.ResetForNewChapter(data);
            await Levels.LoadLocalLevelConfig(GetChapterFileName());
        }
        LoadChapter();
    }

    public void SaveData(ref GameData data)
    {
        // A later chapter is kept for the version that has it.
        data.currentChapter = Math.Max(data.currentChapter, currentChapter);
        data.bestLevelInChapter = bestLevelInChapter;
        data.claimedChapterMilestones = [.. claimedChapterMilestones];
        data.previousChapterClaimedMilestones = [.. previousChapterClaimedMilestones];
    }

    private bool HasNextChapter() =>
        Levels.HasLevelConfig(GetChapterFileName(currentChapter + 1)) && GetChapterData(currentChapter + 1) != null;

    private bool TryRollOverLoadedChapter()
    {
        if (!IsChapterWon || !HasNextChapter()) return false;

        var completedChapter = currentChapter;
        var milestones = Levels.config!.chapterMilestones;
        previousChapterClaimedMilestones = claimedChapterMilestones;
        claimedChapterMilestones = [];
        currentChapter++;
        bestLevelInChapter = 0;
        DataPersistenceManager.Instance.ResetChapterRunsStarted();
        GrantChapterCompletionRewards(completedChapter, milestones);
        AnalyticsDelegator.Instance.ChapterRollover(
            completedChapter, currentChapter, Levels.GetTotalLevelCount(), milestones.Length);
        return true;
    }

    // Cash is not paid: the new chapter starts without any.
    private void GrantChapterCompletionRewards(int completedChapter, IEnumerable<ChapterMilestone> milestones)
    {
        long? gems = null;
        foreach (var milestone in milestones)
        {
            if (previousChapterClaimedMilestones.Contains(milestone.milestoneLevel)) continue;

            previousChapterClaimedMilestones.Add(milestone.milestoneLevel);
            foreach (var (currency, amount) in MilestoneRewards.Of(milestone))
            {
                if (currency == CurrencyType.Gem) gems = (gems ?? 0) + amount;
            }
        }

        if (gems is { } total) PlayerState.Instance.AddGems(total);
        if (GetChapterData(completedChapter) is { } chapter) Completion = new ChapterCompletion(chapter, gems);
    }
}
