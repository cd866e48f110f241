namespace Saltwake.Game.Combat;

/// <summary>A pooled shot. It flies to a point on its target, follows it while it can, and bursts on arrival.</summary>
public class ProjectileController : Component
{
    /// <summary>In place of a damage: whatever the shooter's first weapon deals.</summary>
    public const float FirstWeaponsDamage = -1;

    /// <summary>How near its burst a shell strikes. No research or card widens it.</summary>
    public const float ShellBlastRadius = 2;

    private const float SCALE_AMPLITUDE = 0.4f;
    private const float ArrivalDistance = 2;
    private const float ShellScalePerDamage = 0.065f;
    private const float LargestShell = 2;
    private const float ExplosionScalePerDamage = 0.01f;
    private const float SmallestExplosion = 0.5f;
    private const float LargestExplosion = 1.5f;

    public required ProjectileType projectileType;
    public required Body rb;

    /// <summary>The trail, on a child object.</summary>
    public ParticleEmitter? ps;

    /// <summary>The links of a missile chain before this one.</summary>
    public int chainCount;

    public HashSet<DamageableEntity>? chainHitTargets;

    private Blast blast;
    private AimPoint aim;
    private EntityWeaponSystem? weaponSystem;
    private float projectileSpeed;
    private float initialDistance;
    private Vector2 originalParticlePos;
    private Vector2 baseScale;
    private bool blownUp;

    public static event Action<ProjectileHitContext>? OnProjectileHit;

    /// <summary>Whether its burst would leave the entity unharmed.</summary>
    protected bool Spares(DamageableEntity entity) => blast.Spares(entity);

    private PoolObjectType PoolType => projectileType switch
    {
        ProjectileType.GuidedMissile => PoolObjectType.GuidedMissile,
        ProjectileType.GuidedTorpedo => PoolObjectType.GuidedTorpedo,
        ProjectileType.PrecisionBomb => PoolObjectType.PrecisionBomb,
        _ => PoolObjectType.HomingShell,
    };

    public void LaunchShell(
        Vector2 from, DamageableEntity firingEntity, EntityWeaponSystem weaponSystem, Transform target,
        DamageableEntity targetEntity, Vector2 aimPosition, float baseSpeed, float damage)
    {
        this.weaponSystem = weaponSystem;
        blast = new Blast(firingEntity, damage, ShellBlastRadius);
        Transform.LocalScale = new Vector2(Math.Min(damage * ShellScalePerDamage, LargestShell));
        ps?.Owner.SetActive(weaponSystem is not BurstShotWeaponSystem);
        TakeOff(from, new AimPoint(target, targetEntity, aimPosition), baseSpeed);
    }

    public void Launch(
        Vector2 from, DamageableEntity firingEntity, Transform target, DamageableEntity targetEntity,
        float baseRadius, float baseSpeed, float damage)
    {
        if (targetEntity.EntityManagerObject is PlayerFleetManager
            || firingEntity.EntityManagerObject is PlayerFleetManager
            || GameCameraController.Instance.IsOnScreen(from))
        {
            AudioDelegator.Instance.PlayMissileLaunch();
        }

        var weapon = firingEntity.entityWeaponSystems[0];
        var radius = baseRadius * firingEntity.Research(ResearchStats.Splash);
        if (firingEntity.IsOnPlayersSide)
            radius *= RunUpgradeManager.Instance.GetBlastRadiusMultiplier(weapon.weaponSystemType);

        weaponSystem = null;
        blast = new Blast(firingEntity, damage == FirstWeaponsDamage ? weapon.GetEntityDamage() : damage, radius);
        TakeOff(from, new AimPoint(target, targetEntity, target.Position), baseSpeed);
    }

    protected override void OnWake() =>
        (baseScale, originalParticlePos) = (Transform.LocalScale, ps?.Transform.LocalPosition ?? Vector2.Zero);

    protected override void OnEnabled()
    {
        (chainHitTargets, chainCount, blownUp) = (null, 0, false);
        if (ps is null) return;

        var trail = Owner.AddChild(ps.Owner).Transform;
        (trail.LocalPosition, trail.LocalRotation, trail.LocalScale) = (originalParticlePos, 0, Vector2.One);
        ps.IsEmitting = true;
    }

    protected override void OnPhysicsStep()
    {
        aim.Track();
        var toAim = aim.lastPosition - rb.Position;
        var distance = toAim.Length();
        if (projectileType == ProjectileType.GuidedMissile && initialDistance > 0) ShowHeightOfArc(distance);

        var hasOvershot = distance < 2 * projectileSpeed * Time.PhysicsStep && Vector2.Dot(rb.Velocity, toAim) < 0;
        if (hasOvershot || distance < ArrivalDistance)
        {
            BlastEnemies();
            return;
        }

        // A shot fast enough to cross its aim point within a step lands on it instead, to burst there next step,
        // and not a step's travel beyond, where a long-range shell would find nothing to strike.
        Transform.Rotation = toAim.Heading();
        rb.Velocity = toAim / distance * Math.Min(projectileSpeed, distance / Time.PhysicsStep);
    }

    protected void BlastEnemies()
    {
        if (blownUp) return;

        blownUp = true;
        var position = Transform.Position;
        if (projectileType == ProjectileType.HomingShell) StrikeAsShell(position);
        else blast.StrikeAll(position);

        OnProjectileHit?.Invoke(new(
            blast.firingEntity, blast.firingEntityManager, position, blast.blastDamage, blast.blastRadius,
            projectileType, chainCount, aim.targetEntity, chainHitTargets));
        ReturnToPool();
    }

    private void StrikeAsShell(Vector2 position)
    {
        if (blast.StrikeOne(position, aim.LiveTarget) is not { } struck || weaponSystem is null) return;
        if (blast.Shooter is { } shooter)
            DamageableEntity.RaiseOnTargetHit(new(shooter, struck, blast.blastDamage, weaponSystem, position));
    }

    private void TakeOff(Vector2 from, AimPoint at, float baseSpeed)
    {
        (aim, projectileSpeed) = (at, baseSpeed * GlobalEntityValues.StandardSpeed);
        initialDistance = Vector2.Distance(from, aim.lastPosition);
        (Transform.Position, Transform.Rotation) = (from, (aim.lastPosition - from).Heading());
        Owner.SetActive(true);
    }

    /// <summary>Seen from above, a missile swells as it climbs and shrinks as it dives.</summary>
    private void ShowHeightOfArc(float distanceLeft) => Transform.LocalScale =
        baseScale * (1 + SCALE_AMPLITUDE * float.SinPi(1 - Maths.Clamp01(distanceLeft / initialDistance)));

    private void ReturnToPool()
    {
        // The trail stays behind, to fade where it is.
        ps?.IsEmitting = false;
        ps?.Owner.SetParent(null, keepWorldPlacement: true);

        var explosionScale = projectileType == ProjectileType.HomingShell
            ? Math.Clamp(blast.blastDamage * ExplosionScalePerDamage, SmallestExplosion, LargestExplosion)
            : LargestExplosion;
        TempPoolManager.Instance.ShowExplosion(Transform.Position, explosionScale);
        TempPoolManager.Instance.Return(PoolType, Owner, orphanObj: false);
    }
}
