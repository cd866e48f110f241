namespace Saltwake.Game.Combat;

/// <summary>The icons that rules can ask for by meaning.</summary>
public enum SpriteKey
{
    Health,
    Damage,
    FireRate,
    Range,
    CritChance,
    NitroDuration,
    Splash,
    BurstCount,
    NitroStrength,
    PostBattleHeal,
    NitroRecharge,
    Shell,
    Missile,
    Speed,
    Shield,
    Container,
    Magnet,
    Lightning,
    Explosive,
    Luck,
    Gem,
    Cash,
    OfflineBonus,
}
