namespace Saltwake.Game.Meta;

/// <summary>What a core upgrade improves.</summary>
public enum CoreUpgradeEffectType
{
    OfflineCoinBonus,
    DamageMultiplier,
    HealthMultiplier,
}
