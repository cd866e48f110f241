namespace Saltwake.Game.Combat;

/// <summary>A weapon that reloads, looks for the nearest enemy in range and fires, all by itself.</summary>
public abstract class EntityWeaponSystem : Component
{
    /// <summary>How often a reload under way takes up a changed reload time, such as an adrenaline bonus's.</summary>
    private const float RELOAD_TIMER_UPDATE_INTERVAL = 0.125f;
    private const float SearchInterval = 0.25f;
    private const int SearchCapacity = 15;
    private const float RecordingRange = 80;

    // Every third level shortens the reload, by ever less, towards half the base time.
    private const int LevelsPerReloadStep = 3;
    private const float ReloadLevelScale = 20f / 3;
    private const float MostReloadSaving = 0.5f;

    public required DamageableEntity entity;
    public SpriteRenderer? weaponLight;
    public float BaseDamage;
    public float BaseReloadTime;
    public float BaseRange;
    public Transform? closestEnemy;

    /// <summary>Seconds since the last search for a target.</summary>
    public float checkTimer;

    /// <summary>Seconds since the last shot.</summary>
    public float waitTimer;

    /// <summary>The reload time in force.</summary>
    public float currentWaitTime;

    private readonly Collider[] collider2Ds = new Collider[SearchCapacity];
    private readonly HashSet<Transform> alreadyTargeted = [];
    private readonly Predicate<DamageableEntity> isExcluded;
    private int fireLoops;
    private float reloadTimerUpdateTime;

    protected EntityWeaponSystem() =>
        isExcluded = candidate => !CanHit(candidate) || alreadyTargeted.Contains(candidate.Transform);

    /// <summary>After each regular shot; the extra shots at further targets do not count.</summary>
    public event Action<EntityWeaponSystem>? OnFired;

    public abstract WeaponSystemType weaponSystemType { get; }

    protected DamageableEntity? Target => closestEnemy is null ? null : GlobalContext.FetchEntity(closestEnemy.Owner);

    private static RunUpgradeManager Upgrades => RunUpgradeManager.Instance;

    /// <summary>Fires a shell, a burst or a projectile at <see cref="closestEnemy"/>, if there is one.</summary>
    public abstract void FireWeapon();

    public void InitializeWeaponSystem()
    {
        weaponLight?.Enabled = false;
        closestEnemy = null;
        StartFiring(allowDuplicates: false);
    }

    /// <param name="allowDuplicates">Runs a further fire loop beside the present one, in place of replacing it.</param>
    public void StartFiring(bool allowDuplicates) => fireLoops = allowDuplicates ? fireLoops + 1 : 1;

    public void StopFiring() => fireLoops = 0;

    /// <summary>Makes the weapon ready to fire in the next physics step.</summary>
    public void ImmediateReload() => (waitTimer, checkTimer) = (GetReloadTime(), SearchInterval);

    public float GetEntityDamage() =>
        BaseDamage * GlobalEntityValues.LevelMultiplier(entity.Level) * GetDamageMultiplier();

    /// <summary>The bonuses of research, run upgrades and core upgrades, added to each other.</summary>
    public float GetDamageMultiplier()
    {
        var multiplier = entity.Research(ResearchStats.Damage);
        if (entity.IsOnPlayersSide) multiplier += Upgrades.GetDamageMultiplier(weaponSystemType) - 1;
        multiplier += CoreUpgradesManager.GetPlayerFleetMultiplier(
            CoreUpgradeEffectType.DamageMultiplier, entity.EntityManagerObject) - 1;
        return multiplier;
    }

    public float GetEffectiveRange() =>
        BaseRange * entity.Research(ResearchStats.Range) * (entity.IsOnPlayersSide ? Upgrades.GetRangeMultiplier() : 1);

    public float GetReloadTime()
    {
        var levelsThatCount = entity.Level / LevelsPerReloadStep * LevelsPerReloadStep;
        var levelFactor = 1 - MostReloadSaving * (1 - MathF.Exp(-levelsThatCount / ReloadLevelScale));
        var fireRate = entity.Research(ResearchStats.FireRate);
        if (entity.IsOnPlayersSide) fireRate *= Upgrades.GetReloadMultiplier(entity.Owner.Id);
        return BaseReloadTime * levelFactor / fireRate;
    }

    public void FindClosestEnemy() =>
        closestEnemy = Search(RecordingManager.Instance.recordingMode ? RecordingRange : GetEffectiveRange());

    /// <summary>Fires at up to that many enemies besides the present target.</summary>
    public void FireAtAdditionalTargets(int count)
    {
        var mainTarget = closestEnemy;
        for (var shot = 0; shot < count && closestEnemy is not null; shot++)
        {
            alreadyTargeted.Add(closestEnemy);
            closestEnemy = Search(GetEffectiveRange());
            FireWeapon();
        }

        alreadyTargeted.Clear();
        closestEnemy = mainTarget;
    }

    protected virtual bool CanHit(DamageableEntity candidate) => true;

    protected override void OnPhysicsStep()
    {
        for (var loop = 0; loop < fireLoops && !entity.isStunned; loop++) ContinuouslyFireWeapon();
    }

    protected override void OnDisabled() => StopFiring();

    private Transform? Search(float radius) => GlobalContext
        .FindClosestEnemy(Transform.Position, radius, entity.EntityManagerObject!, collider2Ds, isExcluded).InRange;

    private void ContinuouslyFireWeapon()
    {
        checkTimer += Time.PhysicsStep;
        waitTimer += Time.PhysicsStep;
        reloadTimerUpdateTime += Time.PhysicsStep;
        if (reloadTimerUpdateTime > RELOAD_TIMER_UPDATE_INTERVAL) ReadReloadTime();
        var reloaded = GlobalEntityValues.HasWaited(waitTimer, currentWaitTime);
        if (checkTimer >= SearchInterval && reloaded) TryToFire();
    }

    private void TryToFire()
    {
        checkTimer = 0;
        FindClosestEnemy();
        if (closestEnemy is null) return;

        FireWeapon();
        OnFired?.Invoke(this);
        if (entity.IsOnPlayersSide) FireAtAdditionalTargets(Upgrades.GetShotgunTargetCount(weaponSystemType));
        waitTimer = 0;
        ReadReloadTime();
    }

    private void ReadReloadTime() => (currentWaitTime, reloadTimerUpdateTime) = (GetReloadTime(), 0);
}
