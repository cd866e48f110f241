namespace Saltwake.Game.Combat;

/// <summary>The kinds of short-lived object that the effect pool holds.</summary>
public enum PoolObjectType
{
    ContainerPickUp = 0,
    CashPickUp = 1,
    GemPickUp = 2,
    CriticalHit = 3,
    GuidedMissile = 4,
    GuidedTorpedo = 5,
    PrecisionBomb = 6,
    HomingShell = 8,
    ExplosionEffect = 9,
    CollisionEffect = 10,
    DamageSmoke = 11,
    DamageFire = 12,
}
