/*
 * Gives stat names that ResearchTree.SumBonusPercent compares with the content's node stats by
 * exact equality, so a spelling or case that differs from the research content yields a bonus of
 * 0, not an error.
 */
namespace Saltwake.Game.Meta;

/// <summary>The names of the stats that research improves. They double as localisation keys.</summary>
public static class ResearchStats
{
    public const string Health = "Health";
    public const string Damage = "Damage";
    public const string FireRate = "Fire Rate";
    public const string CritChance = "Crit Chance";
    public const string Range = "Range";
    public const string Splash = "Splash";
    public const string BurstCount = "Burst Count";
    public const string PostBattleHeal = "Post Battle Heal";
    public const string NitroStrength = "Nitro Strength";
    public const string NitroDuration = "Nitro Duration";
    public const string NitroRecharge = "Nitro Recharge";
}
