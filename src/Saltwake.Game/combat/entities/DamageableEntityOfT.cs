/*
 * Carries an entity through one life. InitializeEntity opens the life, applies the configured base
 * values and fills the health; after that, damage and healing both arrive at SetHealth, which
 * clamps them and calls Die at 0. Die closes the life, drops loot, announces the kill and hands
 * the object to its manager. InPlay and Life, kept in the base class, stop calls that come late
 * from touching a dead or reused object.
 */
namespace Saltwake.Game.Combat;

/// <summary>An entity of one of the three kinds, from the start of a life to its death.</summary>
public abstract class DamageableEntity<T> : DamageableEntity where T : struct, Enum
{
    private const int CapitalRewardPerPlayerShip = 2;

    public EntityManager<T, DamageableEntity<T>>? entityManager;

    /// <summary>The containers that it drops.</summary>
    public int containerReward = 2;

    private Enum? _entityType;

    public required T SpecificType { get; init; }

    // Boxed once: it is asked for at every hit.
    public override Enum EntityType => _entityType ??= SpecificType;

    public override EntityManager? EntityManagerObject
    {
        get => entityManager;
        // The cast throws if the manager is for another kind of entity; null passes.
        set => entityManager = (EntityManager<T, DamageableEntity<T>>?)value;
    }

    public override void InitializeEntity()
    {
        // This must come first, because SetHealth ignores an entity that is not in play.
        BeginLife();
        // The base values must be in place before the weapons are initialised and before GetMaxHp
        // reads BaseMaxHP.
        EntityStatsConfigWrapper.GetOrLoad().Find(EntityType)?.ApplyTo(this);
        foreach (var weapon in entityWeaponSystems) weapon.InitializeWeaponSystem();
        if (EntityType is EntityTypes.ShipTypes.AircraftCarrier or EntityTypes.ShipTypes.Battle)
            containerReward = CapitalRewardPerPlayerShip * PlayerFleetManager.Instance.entityCount;
        navMeshAgent?.Speed = entityManager?.entityGroupSpeed ?? 0;

        spriteRenderer.Sprite = IsOnPlayersSide ? livery.Friend : livery.Foe;
        SetHealth(GetMaxHp(), shotByPlayer: false, onScreen: false, attacker: null);
        Indicators.Reset();
        UpdateLevelText(playAnimation: false);
        foreach (var weapon in entityWeaponSystems) weapon.ImmediateReload();
        // Raised after the health is full and the weapons are loaded, so that subscribers see
        // those ready. A ship makes room for itself only afterwards, in its own override.
        RaiseOnEntityInitialized();
    }

    public override float GetMaxHp()
    {
        // The bonuses add up instead of compounding: 1.2, 1.1 and 1.05 give 1.35, not 1.386. Each
        // further multiplier therefore has its 1 taken off.
        var multiplier = Research(ResearchStats.Health);
        if (IsOnPlayersSide) multiplier += RunUpgradeManager.Instance.GetMaxHealthMultiplier() - 1;
        multiplier += CoreUpgradesManager.GetPlayerFleetMultiplier(
            CoreUpgradeEffectType.HealthMultiplier, EntityManagerObject) - 1;
        return GlobalEntityValues.CalculateMaxHp(Level, BaseMaxHP) * multiplier;
    }

    public override void SetHealth(float newHP, bool shotByPlayer, bool onScreen, DamageableEntity? attacker)
    {
        if (!InPlay) return;

        var maxHP = GetMaxHp();
        SetCurrentHP(Math.Clamp(newHP, 0, maxHP));
        if (currentHP <= 0)
        {
            Die(shotByPlayer, attacker);
            // Leaves the indicators alone, since the object may by now be retired or in a new
            // life.
            return;
        }

        ShowHealth(maxHP, pulse: onScreen);
    }

    public override void RedrawHealth()
    {
        if (InPlay) ShowHealth(GetMaxHp(), pulse: false);
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        // Leaving at the barrier bypasses Die, so it brings no loot and no kill event.
        if (entityManager is { LeavesAtBarrier: true } && collision.Other.Owner.Tag == GameLayers.BarrierTag)
            entityManager.DestroyEntity(Owner, this, shotByPlayer: false, forceSkipExplosion: true);
    }

    protected override void OnDisabled() => Indicators.levelParticles.SetActive(false);

    private void ShowHealth(float maxHP, bool pulse)
    {
        Indicators.healthBarSlider.UpdateValue(currentHP, maxHP, pulse, forceHide: HidesHealthBar);
        ShowDamageOnHull(maxHP);
    }

    private void Die(bool shotByPlayer, DamageableEntity? killer)
    {
        // The life ends before anything else, so damage or healing set off by the kill event
        // cannot make it die twice.
        EndLife();
        var hasLoot = EntityType is EntityTypes.ShipTypes and not EntityTypes.ShipTypes.Cargo;
        if (shotByPlayer && hasLoot && !RecordingManager.Instance.recordingMode)
            Loot.Drop(Transform.Position, containerReward);
        // Without a manager the death stops here, after any loot but before the kill event.
        if (entityManager is not { } manager) return;

        // BeginLife raises the number, so 4 here and 5 after the event means that the object was
        // reused, and the new life is spared.
        var life = Life;
        RaiseOnEntityKilled(new(this, EntityType, manager, Transform.Position, shotByPlayer, killer));
        // What still fights behind the end screen counts no more there than on it.
        if (shotByPlayer && !manager.isFriendlyToPlayer && !GameOverManager.Instance.gameOver) CountForChallenges();

        // What the death set off may have ended the run, and this object may already sail again.
        if (Life == life) manager.DestroyEntity(Owner, this, shotByPlayer, forceSkipExplosion: false);
    }

    private void CountForChallenges()
    {
        // An entity that is neither a ship nor an island installation counts for no challenge.
        if (EntityType is EntityTypes.ShipTypes) DailyChallengeDelegator.Instance.ShipDestroyed();
        else if (EntityType is EntityTypes.IslandEntitiesTypes) DailyChallengeDelegator.Instance.FortDestroyed();
    }
}
