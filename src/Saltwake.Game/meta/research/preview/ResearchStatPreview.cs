/*
 * Turns an entity's base values and its research multipliers into the rows of the stat table.
 * BuildRows chooses the set of rows by type; the small row builders pair a caption and a base
 * value with a formula, and BuildRow adds the multipliers for now, for the inspected node and for
 * the whole tree. An instance keeps only its constructor arguments, so it answers for one entity
 * and one node.
 */
using static Saltwake.Game.Meta.PreviewStatFormula;

namespace Saltwake.Game.Meta;

/// <summary>Works out one entity's stat table, as it stands or as the inspected node would leave it.</summary>
internal sealed class ResearchStatPreview(
    ResearchTreeDelegator research, Enum type, string typeName, int branchIndex, int nodeLevel, bool applyPreview)
{
    /// <summary>
    /// Turns a fraction into the number shown before a "%" suffix, so 0.05 would become 5.
    /// </summary>
    private const float Percent = 100;

    /// <summary>
    /// The missile fort borrows its combat values from the missile turret, but its multipliers are
    /// still looked up under the fort's own type, because BuildRow reads the type field and not the
    /// argument of CombatRows.
    /// </summary>
    public List<PreviewStatRow> BuildRows() => type switch
    {
        PermanentUpgradeType.PowerUps => PowerUpRows(),
        PermanentUpgradeType.MissileFort => [.. CombatRows(EntityTypes.IslandEntitiesTypes.MissileTurret)],
        EntityTypes.ShipTypes or EntityTypes.IslandEntitiesTypes => [.. CombatRows(type)],
        _ => [BoostRow()],
    };

    private static float SplashRadiusOf(WeaponSystemType weapon) => weapon switch
    {
        WeaponSystemType.Missile => MissileWeaponSystem.BlastRadius,
        WeaponSystemType.Torpedo => TorpedoWeaponSystem.BlastRadius,
        WeaponSystemType.PrecisionBomber => PrecisionBomberWeaponSystem.BlastRadius,
        _ => ProjectileController.ShellBlastRadius,
    };

    private List<PreviewStatRow> PowerUpRows() =>
    [
        BuildInverseMultiplierRow("Recharge Time", ResearchStats.NitroRecharge, PlayerMovement.BASE_NITRO_RECHARGE),
        BuildValueRow("Duration", ResearchStats.NitroDuration, PlayerMovement.BASE_NITRO_LENGTH, PreviewStat.Seconds,
            decimals: 2),
        BuildNitroStrengthRow("Speed Mult"),
        BuildValueRow(
            "Battle Heal", ResearchStats.PostBattleHeal, PlayerFleetManager.BASE_POST_BATTLE_HEAL_PERCENT * Percent,
            "%", decimals: 1),
    ];

    private IEnumerable<PreviewStatRow> CombatRows(Enum entityType)
    {
        var (health, damage, reloadTime, range, burstCount, weapon) =
            GameEntitiesManager.Instance.GetEntityCombatStats(entityType);
        // Without an applying tree the list is empty, so the range, burst and splash rows drop out
        // while HP, damage and reload remain.
        var categories = research.GetApplyingTree(entityType)?.UpgradeTypeNames ?? [];

        yield return BuildValueRow("HP", ResearchStats.Health, health);
        yield return BuildValueRow("Damage", ResearchStats.Damage, damage, decimals: 1);
        yield return BuildInverseMultiplierRow("Reload", ResearchStats.FireRate, reloadTime);
        if (entityType is EntityTypes.ShipTypes) yield return BuildBonusRow("Crit Chance", ResearchStats.CritChance);
        if (categories.Contains(ResearchStats.Range)) yield return BuildValueRow("Range", ResearchStats.Range, range);
        // A base count of zero gives no row, even if the tree has the burst category.
        if (categories.Contains(ResearchStats.BurstCount) && burstCount > 0)
            yield return BuildRoundedValueRow("Burst Count", ResearchStats.BurstCount, burstCount);
        if (categories.Contains(ResearchStats.Splash))
            yield return BuildValueRow("Splash Radius", ResearchStats.Splash, SplashRadiusOf(weapon), decimals: 1);
    }

    /// <summary>
    /// Serves types without combat values. The text comes straight from the node's bonus, so 15
    /// shows as "+15%", and both bars are full because there is no progress to compare.
    /// </summary>
    private PreviewStatRow BoostRow()
    {
        var bonus = research.GetNodeBonusPercent(type, branchIndex, nodeLevel);
        return new PreviewStatRow("Boost", FormattableString.Invariant($"+{bonus}%"), 1, 1, highlighted: false);
    }

    private PreviewStatRow BuildValueRow(
        string label, string stat, float baseValue, string suffix = "", int decimals = 0) =>
        BuildRow(stat, new(label, Multiplied, baseValue, suffix, decimals));

    private PreviewStatRow BuildInverseMultiplierRow(string label, string stat, float seconds) =>
        BuildRow(stat, new(label, InverseMultiplier, seconds, PreviewStat.Seconds, Decimals: 2));

    private PreviewStatRow BuildRoundedValueRow(string label, string stat, int count) =>
        BuildRow(stat, new(label, RoundedMultiplier, count));

    /// <summary>
    /// The base is 0 because no starting crit chance is read for the entity.
    /// </summary>
    private PreviewStatRow BuildBonusRow(string label, string stat) => BuildRow(stat, new(label, BonusPercent, 0, "%"));

    private PreviewStatRow BuildNitroStrengthRow(string label) => BuildRow(
        ResearchStats.NitroStrength, new(label, NitroStrength, PlayerMovement.BASE_NITRO_BONUS, "x", Decimals: 2));

    /// <summary>
    /// The first multiplier leaves the inspected node out. With applyPreview false the second call
    /// is identical to it, so the row shows no change. The third is the multiplier at the stat's
    /// highest bonus, which gives the bars their upper end.
    /// </summary>
    private PreviewStatRow BuildRow(string stat, PreviewStat shown) => shown.BuildPreviewRow(
        research.GetPreviewMultiplier(type, stat, typeName, branchIndex, nodeLevel, applyPreview: false),
        research.GetPreviewMultiplier(type, stat, typeName, branchIndex, nodeLevel, applyPreview),
        ResearchTreeDelegator.MultiplierOf(research.CalculateMaxBonusPercent(type, stat)));
}
