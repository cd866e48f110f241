namespace Saltwake.Game.Combat;

/// <summary>An entity type's values before any bonus, with the kind of its first weapon.</summary>
public readonly record struct EntityCombatStats(
    float baseMaxHP,
    float baseDamage,
    float baseReloadTime,
    float baseRange,
    int burstCount,
    WeaponSystemType weaponSystemType);
