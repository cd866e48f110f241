using System.Globalization;
using static Saltwake.Game.Meta.PreviewStatFormula;

namespace Saltwake.Game.Meta;

/// <summary>Works out an entity's stat table, as it stands or as one more research node would leave it.</summary>
public sealed class ResearchStatPreview(ResearchTreeDelegator research)
{
    private static readonly PreviewStat[] PowerUpStats =
    [
        new("Recharge Time", ResearchStats.NitroRecharge, InverseMultiplier, 4, "s", Decimals: 2),
        new("Duration", ResearchStats.NitroDuration, Multiplied, 1.605f, "s", Decimals: 2),
        new("Speed Mult", ResearchStats.NitroStrength, NitroStrength, 0.5f, "x", Decimals: 2),
        new("Battle Heal", ResearchStats.PostBattleHeal, Multiplied, 0.15f * 100, "%", Decimals: 1),
    ];

    /// <summary>The rows of a tree; with <paramref name="applyPreview"/>, the named node counts as bought.</summary>
    public List<PreviewStatRow> BuildPreviewStats(
        Enum type, string typeName, int branchIndex, int nodeLevel, bool applyPreview)
    {
        if (StatsOf(type) is not { } stats)
        {
            var bonus = NodeBonusPercent(type, branchIndex, nodeLevel).ToString(CultureInfo.InvariantCulture);
            return [new PreviewStatRow("Boost", $"+{bonus}%", 1, 1, false)];
        }

        return
        [
            .. stats.Select(stat => stat.BuildPreviewRow(
                GetPreviewMultiplier(type, stat.Stat, typeName, branchIndex, nodeLevel, false),
                GetPreviewMultiplier(type, stat.Stat, typeName, branchIndex, nodeLevel, applyPreview),
                1 + CalculateMaxBonusPercent(type, stat.Stat) / 100)),
        ];
    }

    public float GetPreviewMultiplier(
        Enum entityType, string upgradeTypeName, string previewUpgradeTypeName, int previewBranchIndex,
        int previewNodeLevel, bool applyPreview)
    {
        var bonus = ResearchTreeDelegator.CalculateTotalBonusPercent(entityType, upgradeTypeName);
        if (applyPreview && upgradeTypeName == previewUpgradeTypeName)
            bonus += NodeBonusPercent(entityType, previewBranchIndex, previewNodeLevel);
        return 1 + bonus / 100;
    }

    /// <summary>What the whole tree adds to a stat, whatever is bought or on offer.</summary>
    public float CalculateMaxBonusPercent(Enum entityType, string upgradeTypeName)
    {
        var everything = new BranchLevels();
        Array.Fill(everything.levels, ResearchTreeDelegator.LEVELS_PER_BRANCH);
        return TreeOf(entityType)?.SumBonusPercent(everything, upgradeTypeName) ?? 0;
    }

    private IEnumerable<PreviewStat>? StatsOf(Enum type) => type switch
    {
        PermanentUpgradeType.PowerUps => PowerUpStats,
        PermanentUpgradeType.MissileFort => CombatStatsOf(EntityTypes.IslandEntitiesTypes.MissileTurret),
        EntityTypes.ShipTypes or EntityTypes.IslandEntitiesTypes => CombatStatsOf(type),
        _ => null,
    };

    private IEnumerable<PreviewStat> CombatStatsOf(Enum entityType)
    {
        var (health, damage, reloadTime, range, burstCount, weapon) =
            GameEntitiesManager.Instance.GetEntityCombatStats(entityType);
        var categories = TreeOf(entityType)?.UpgradeTypeNames ?? [];

        yield return new("HP", ResearchStats.Health, Multiplied, health);
        yield return new("Damage", ResearchStats.Damage, Multiplied, damage, Decimals: 1);
        yield return new("Reload", ResearchStats.FireRate, InverseMultiplier, reloadTime, "s", Decimals: 2);
        if (entityType is EntityTypes.ShipTypes)
            yield return new("Crit Chance", ResearchStats.CritChance, BonusPercent, 0, "%");
        if (categories.Contains(ResearchStats.Range))
            yield return new("Range", ResearchStats.Range, Multiplied, range);
        if (categories.Contains(ResearchStats.BurstCount) && burstCount > 0)
            yield return new("Burst Count", ResearchStats.BurstCount, RoundedMultiplier, burstCount);
        if (categories.Contains(ResearchStats.Splash))
            yield return new("Splash Radius", ResearchStats.Splash, Multiplied, SplashRadiusOf(weapon), Decimals: 1);
    }

    private static float SplashRadiusOf(WeaponSystemType weapon) => weapon switch
    {
        WeaponSystemType.Missile => 24,
        WeaponSystemType.Torpedo => 12,
        _ => 2,
    };

    private float NodeBonusPercent(Enum entityType, int branchIndex, int nodeLevel) =>
        TreeOf(entityType)?.GetNodeBonusPercent(branchIndex, nodeLevel)
        ?? ResearchTreeDelegator.GetDefaultNodeBonusPercent(nodeLevel);

    private ResearchTree? TreeOf(Enum entityType) => research.GetResearchTree(
        entityType is EntityTypes.IslandEntitiesTypes ? PermanentUpgradeType.MissileFort : entityType);
}
