namespace Saltwake.Game.Meta;

/// <summary>Sums the bought nodes that apply to an entity type. Combat asks constantly, so the sums are kept.</summary>
internal sealed class ResearchBonuses(ResearchTreeDelegator research)
{
    private readonly Dictionary<Query, float> sums = [];
    private LevelConfig? summedFor;

    /// <summary>Whatever stands on an island shares the fort's tree; everything else has its own, or none.</summary>
    public static Enum TreeKeyOf(Enum entityType) =>
        entityType is EntityTypes.IslandEntitiesTypes ? PermanentUpgradeType.MissileFort : entityType;

    /// <summary>To be called whenever a branch level changes.</summary>
    public void Forget() => sums.Clear();

    public float TotalPercent(Enum entityType, string upgradeTypeName)
    {
        // Another configuration may offer other trees.
        var config = LevelConfigManager.Instance?.config;
        if (config != summedFor) Forget();
        summedFor = config;

        var query = new Query(entityType, upgradeTypeName);
        if (!sums.TryGetValue(query, out var sum)) sums[query] = sum = Sum(entityType, upgradeTypeName);
        return sum;
    }

    private float Sum(Enum entityType, string upgradeTypeName)
    {
        var sum = 0f;
        foreach (var type in GetResearchTypesForMultiplier(entityType))
        {
            if (research.researchTreeUpgrades.TryGetValue(type, out var bought))
                sum += research.GetResearchTree(type)?.SumBonusPercent(bought, upgradeTypeName) ?? 0;
        }
        return sum;
    }

    private static IEnumerable<Enum> GetResearchTypesForMultiplier(Enum entityType) =>
        ResearchTreeDelegator.VehicleTypes.Union(ResearchTreeDelegator.BoosterTypes)
            .Where(TreeKeyOf(entityType).Equals);

    private readonly record struct Query(Enum EntityType, string Stat);
}
