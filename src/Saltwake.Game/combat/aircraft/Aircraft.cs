namespace Saltwake.Game.Combat;

/// <summary>A bomber. It flies attack runs from a base where it lands, or else patrols around its base.</summary>
public sealed class Aircraft : DamageableEntity<EntityTypes.AircraftTypes>
{
    private const float SPEED = 44;
    private const float SCAN_RADIUS = 120;
    private const float ScanSeconds = 0.25f;
    private const int ScanCapacity = 15;
    private const float ArmingSeconds = 1;
    private const float LandingDistance = 10;
    private const float TurnResponse = 4;
    private const float FastestTurn = 150;

    // Of the tightest circle that an aircraft can fly: a base inside it cannot be reached by turning towards it.
    private const float TurningDiameter = 2 * SPEED * 180 / (FastestTurn * MathF.PI);

    private static readonly Collider[] ScanBuffer = new Collider[ScanCapacity];

    public bool needsToLand = true;

    private Routine? flightRoutine;
    private Transform entityManagerTransform = null!;

    private Body Body => rb!;

    // An aircraft that nothing can hurt never shows a bar, even when a card has raised its maximum health.
    private protected override bool HidesHealthBar => base.HidesHealthBar || IsInvincible;

    public override void InitializeEntity()
    {
        base.InitializeEntity();
        entityManagerTransform = entityManager!.Transform;

        // The weapons come out of the set-up ready to fire, but a bomber arms only a second into its run.
        if (needsToLand) foreach (var weapon in entityWeaponSystems) Disarm(weapon);
    }

    public void Launch(Transform target)
    {
        SetAirborne(true);
        flightRoutine?.Stop();
        flightRoutine = StartRoutine(needsToLand ? AttackRun(target) : PersistentFlight());
    }

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var weapon in entityWeaponSystems) weapon.OnFired += OnWeaponFired;
    }

    private void OnWeaponFired(EntityWeaponSystem weapon)
    {
        if (needsToLand) Disarm(weapon);
    }

    private static void Disarm(EntityWeaponSystem weapon)
    {
        weapon.Enabled = false;
        weapon.StopFiring();
    }

    private IEnumerator<Wait> AttackRun(Transform target)
    {
        for (var flown = 0f; !GlobalEntityValues.HasWaited(flown, ArmingSeconds); flown += Time.PhysicsStep)
            yield return StepTowards(target);

        Arm();
        while (entityWeaponSystems.Exists(static weapon => weapon.Enabled)) yield return StepTowards(target);

        yield return Wait.For(FlyTo(entityManagerTransform));
        SetAirborne(false);
        var rearmSeconds = entityWeaponSystems.Max(weapon => weapon.GetReloadTime());
        for (var waited = 0f; !GlobalEntityValues.HasWaited(waited, rearmSeconds); waited += Time.PhysicsStep)
        {
            Transform.Position = entityManagerTransform.Position;
            yield return Wait.PhysicsStep;
        }

        ((AirbaseManager)entityManager!).LaunchAircraft(this);
    }

    // A base takes its aircraft with it when it goes, so the target outlives the flight.
    private IEnumerator<Wait> FlyTo(Transform target)
    {
        // Turning towards a base inside the turn would circle it for ever, so the aircraft flies on to come round wider.
        var flyingOn = false;
        while (Vector2.Distance(Body.Position, target.Position) is var distance && distance > LandingDistance)
        {
            flyingOn = flyingOn ? distance < TurningDiameter : IsInsideTurn(target.Position, distance);
            yield return flyingOn ? FlyStraight() : StepTowards(target);
        }

        Body.Stop();
    }

    /// <summary>Whether the point lies within the tightest circle that the aircraft could turn towards it on.</summary>
    private bool IsInsideTurn(Vector2 point, float distance)
    {
        var offNose = Maths.DeltaAngle(Body.Rotation, (point - Body.Position).Heading());
        return distance < TurningDiameter * MathF.Abs(MathF.Sin(float.DegreesToRadians(offNose)));
    }

    private IEnumerator<Wait> PersistentFlight()
    {
        Arm();
        for (Transform? enemy = null; ; enemy = FindNearbyEnemy())
        {
            for (var flown = 0f; flown < ScanSeconds; flown += Time.PhysicsStep)
                yield return StepTowards(enemy is { Owner.IsActive: true } ? enemy : entityManagerTransform);
        }
    }

    private Transform? FindNearbyEnemy() => GlobalContext
        .FindClosestEnemy(entityManagerTransform.Position, SCAN_RADIUS, entityManager!, ScanBuffer).InRange;

    private void Arm()
    {
        foreach (var weapon in entityWeaponSystems)
        {
            weapon.Enabled = true;
            weapon.ImmediateReload();
            weapon.StartFiring(allowDuplicates: false);
        }
    }

    /// <summary>
    /// A landed aircraft keeps only its level badge over the base. In its hangar it is out of the fight: nothing can aim
    /// at it or hit it there, and its smoke and fires wait until it takes off.
    /// </summary>
    private void SetAirborne(bool airborne)
    {
        spriteRenderer.Enabled = airborne;
        col.Enabled = airborne;
        Indicators.healthBar.SetActive(!HidesHealthBar);
        ShowDamageOnHull(GetMaxHp());
    }

    private Wait StepTowards(Transform target)
    {
        RotateTowards(target.Position);
        return FlyAlongNose();
    }

    private Wait FlyStraight()
    {
        Body.AngularVelocity = 0;
        return FlyAlongNose();
    }

    private Wait FlyAlongNose()
    {
        Body.Velocity = SPEED * GlobalEntityValues.ForwardFromRotation(Body.Rotation);
        return Wait.PhysicsStep;
    }

    private void RotateTowards(Vector2 destination)
    {
        var direction = (destination - Body.Position).Normalized();
        if (direction == Vector2.Zero) return;
        var turn = Maths.DeltaAngle(Body.Rotation, direction.Heading());
        Body.AngularVelocity = Math.Clamp(TurnResponse * turn, -FastestTurn, FastestTurn);
    }
}
