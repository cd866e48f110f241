namespace Saltwake.Game.Combat;

/// <summary>A weapon's shell struck an entity. The damage is as fired, before critical hits and armour.</summary>
public readonly record struct TargetHitContext(
    DamageableEntity shooter,
    DamageableEntity target,
    float damageDealt,
    EntityWeaponSystem weaponSystem,
    Vector2 hitPosition);

/// <summary>A projectile burst, whether it struck anything or not.</summary>
public readonly record struct ProjectileHitContext(
    DamageableEntity firingEntity,
    EntityManager firingEntityManager,
    Vector2 impactPosition,
    float blastDamage,
    float blastRadius,
    ProjectileType projectileType,
    int chainCount,
    DamageableEntity? targetEntity,
    HashSet<DamageableEntity>? chainHitTargets);

/// <summary>An entity died and is about to leave its group.</summary>
public readonly record struct EntityDeathContext(
    DamageableEntity deadEntity,
    Enum entityType,
    EntityManager deadEntityManager,
    Vector2 deathPosition,
    bool shotByPlayer,
    DamageableEntity? killer);

/// <summary>An entity survived a hit. The damage is what it lost, after critical hits and armour.</summary>
public readonly record struct EntityDamageTakenContext(
    DamageableEntity damagedEntity,
    float hpRatio,
    float damageTaken,
    DamageableEntity? attacker);

/// <summary>A ship of the player's side ran into an opponent.</summary>
public readonly record struct ShipCollisionContext(
    Ships playerShip,
    DamageableEntity enemyShip,
    Vector2 relativeVelocity,
    Vector2 collisionPos);
