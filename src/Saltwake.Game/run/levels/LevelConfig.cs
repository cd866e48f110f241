using Newtonsoft.Json;

namespace Saltwake.Game.Run;

/// <summary>One chapter as its JSON file describes it. The field names are the file's keys.</summary>
public sealed class LevelConfig
{
    // Far beyond any real chapter. Much more, and building its screens or spawning its fleets would hang the game.
    private const int MostLevels = 500;
    private const int MostOfAKind = 50;
    private const float HighestBudgetMult = 100;

    private static readonly JsonSerializerSettings Settings = new() { NullValueHandling = NullValueHandling.Ignore };

    public LevelEntry[] levels = [];
    public ChapterMilestone[] chapterMilestones = [];
    public EntityTypes.ShipTypes[] VEHICLES = [];
    public EntityTypes.ShipTypes[] STARTER_SHIPS = [];
    public PermanentUpgradeType[] BOOSTERS = [];
    public string[] LOCKED_RESEARCH = [];

    /// <exception cref="JsonException">The text is no configuration, or one that cannot be played.</exception>
    public static LevelConfig Parse(string json)
    {
        var config = JsonConvert.DeserializeObject<LevelConfig>(json, Settings);
        var fault = config is null ? "is empty" : config.FindFault();
        return fault is null ? config! : throw new JsonSerializationException($"The level configuration {fault}.");
    }

    /// <summary>The chapter's ship types, without the hulls that only side missions use.</summary>
    public EntityTypes.ShipTypes[] AvailableShipTypes() => Array.FindAll(VEHICLES, type => type >= 0);

    private static bool CanOpenWave(EntityTypes.ShipTypes type) =>
        type is EntityTypes.ShipTypes.Basic or EntityTypes.ShipTypes.Sniper or EntityTypes.ShipTypes.Burst;

    private string? FindFault()
    {
        if (levels.Length == 0) return "has no levels";
        if (STARTER_SHIPS.Length == 0) return "has no starter ship";
        if (!VEHICLES.Any(CanOpenWave)) return "has no ship type that a wave can open with";
        if (!VEHICLES.Concat(STARTER_SHIPS).All(Enum.IsDefined) || !BOOSTERS.All(Enum.IsDefined))
            return "names an unknown ship type or booster";
        if (levels.Any(entry => entry is null) || chapterMilestones.Any(milestone => milestone is null))
            return "has an empty entry";
        if (!levels.All(entry => Enum.IsDefined(entry.levelData.upgradeRarity))) return "names an unknown rarity";
        // Each type is a research tree of its own, which would be offered twice.
        if (HasTwice(AvailableShipTypes()) || HasTwice(BOOSTERS))
            return "lists one research tree twice";
        if (chapterMilestones.Any(milestone => milestone.rewards.Values.Any(amount => amount < 0)))
            return "has a negative reward";
        // A claim is kept by the milestone's level, so a second milestone at that level could never pay.
        if (chapterMilestones.DistinctBy(milestone => milestone.milestoneLevel).Count() < chapterMilestones.Length)
            return "has two milestones at one level";
        return IsOversized() ? "asks for more than the game can hold" : null;
    }

    private static bool HasTwice<T>(IReadOnlyCollection<T> items) => items.Distinct().Count() < items.Count;

    private bool IsOversized() =>
        levels.Length > MostLevels
        || new Array[] { chapterMilestones, VEHICLES, STARTER_SHIPS, BOOSTERS }.Any(list => list.Length > MostOfAKind)
        || levels.Any(entry => entry.levelData
            is { entityCount: > MostOfAKind } or { escortCount: > MostOfAKind } or { budgetMult: > HighestBudgetMult });
}
