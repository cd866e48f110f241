/*
 * Holds the player's progress as public fields whose initial values describe a new game.
 * GameDataReader finds the fields by reflection and matches them to JSON by name. It keeps the
 * initial value where a field is absent or unusable, so these defaults are also the fallback for a
 * damaged save.
 */
namespace Saltwake.Game.Persistence;

/// <summary>Everything that survives a restart. The fields' names and order are the save format.</summary>
public sealed class GameData
{
    /// <summary>
    /// The reader refuses a stored array whose length differs from the new record's, so changing a
    /// slot count resets the arrays sized by it.
    /// </summary>
    public const int ChallengeSlots = 6;
    public const int FreeRewardSlots = 3;

    // Money and experience outgrow every fixed-size number, so they are kept as decimal text.
    [Amount] public string userCash = "400";
    [Amount] public string userXP = "0";
    [Amount] public string moneyEarned = "0";
    public bool finishedTutorial;
    public bool askedForReview;
    /// <summary>
    /// Counted in seconds, not days: two days after the birthday is 172800.
    /// </summary>
    public int lastChallengeDate = DayStamp.TimeSinceBirthday();
    public double[] challengeProgress = new double[ChallengeSlots];
    public bool[] challengeCollection = new bool[ChallengeSlots];
    public int superChallengeTimer;
    [Amount] public string userGems = "0";
    [Amount] public string gemsEarned = "0";
    public long gemRewardsToCollect;
    public long[] freeRewardLastClaimTimes = new long[FreeRewardSlots];
    /// <summary>
    /// The reader checks this table row by row and drops only the bad rows.
    /// </summary>
    public SerializableDictionary<Enum, BranchLevels> researchTreeUpgrades = [];
    public List<string> purchasedResearchTreeUnlocks = [];
    public Dictionary<string, CoreUpgradeProgress> coreUpgradeProgress = [];
    public int tutorialScreenIndex;
    public int currentChapter = 1;
    public int bestLevelInChapter;
    public List<int> claimedChapterMilestones = [];
    public List<int> previousChapterClaimedMilestones = [];
    public int runsStarted;
    public int chapterRunsStarted;
    public int cratesAvailable;
    public float progressToNextCrate;
    public long offlineTime = GlobalContext.GetCurrentTime();
    public int bp = 1;
    public string version = "";
}
