/*
 * Runs two loops that meet in nitroInUse and nitroMultiplier. OnPhysicsStep reads the joystick,
 * sets the heading, steers the ships and records whether the stick is pulled. The ManageNitro
 * routine watches that flag, drains or refills fleetNitro, and sets the multiplier that later
 * physics steps apply to speed. PlayerFleetManager adds and removes the hulls, and the two static
 * events announce each boost's start and end.
 */
namespace Saltwake.Game.Combat;

/// <summary>Steers the player's ships after the joystick as a loose group, and boosts them whenever it can.</summary>
public sealed class PlayerMovement : Component
{
    /// <summary>Seconds to refill an empty bar.</summary>
    public const float BASE_NITRO_RECHARGE = 4;

    /// <summary>Seconds that a full bar lasts.</summary>
    public const float BASE_NITRO_LENGTH = 1.605f;

    public const float BASE_NITRO_BONUS = 0.5f;
    public const float BASE_NITRO_MULTIPLIER_OFFSET = 1.02f;

    private const float SpeedPerUpgrade = 0.1f;
    private const int InstantBoostCohort = 1;

    // A ship this far ahead of the fleet eases off; one outside the fleet's room is drawn back.
    private const float FreeLead = 30;
    private const float SlowdownPerLead = 0.018f;
    private const float SlowestLeader = 0.35f;
    private const float RoomSquaredPerShip = 100;
    private const float Cohesion = 0.1f;

    private static readonly Color baseColor = Color.FromBytes(0, 80, 255);
    private static readonly Color pulseColor = Color.FromBytes(0, 125, 255);

    public required Slider nitroSlider;
    public required Image nitroSliderImage;

    /// <summary>The charge, from 0 to 1.</summary>
    public float fleetNitro = 1;

    public float nitroMultiplier = 1;

    /// <summary>The heading that the ships turn to.</summary>
    public float targetAngle;

    /// <summary>
    /// Index i must be the same ship as entities[i] of PlayerFleetManager, because OnPhysicsStep
    /// pairs that ship's body with this hull.
    /// </summary>
    private readonly List<Collider> physicsBodies = [];
    // Up the screen, where the fleet faces, until the player first steers.
    private Vector2 lastDirection = Vector2.UnitY;
    /// <summary>
    /// True while the stick is pulled, even with an empty bar; a running boost shows in
    /// nitroMultiplier instead.
    /// </summary>
    private bool nitroInUse;

    /// <summary>A boost begins, with that multiplier of speed.</summary>
    public static event Action<float>? OnNitroActivated;

    public static event Action? OnNitroDeactivated;

    public static PlayerMovement Instance { get; private set; } = null!;

    /// <summary>
    /// With a research multiplier of 1 this is 1 * 0.5 + 1.02 = 1.52.
    /// </summary>
    private static float NitroStrength =>
        PlayerFleetManager.PowerUp(ResearchStats.NitroStrength) * BASE_NITRO_BONUS + BASE_NITRO_MULTIPLIER_OFFSET;

    public void AddNewShip(Collider hull) => physicsBodies.Add(hull);

    public void RemoveShip(Collider hull) => physicsBodies.Remove(hull);

    public float GetTargetAngle() => targetAngle;

    protected override void OnWake() => Instance = this;

    protected override void OnStart() => StartRoutine(ManageNitro());

    protected override void OnPhysicsStep()
    {
        // Without ships the stick counts as released, so a running boost ends and the last heading
        // stays.
        var joystickVec = physicsBodies.Count > 0 ? JoystickMovement.Instance.joystickVec : Vector2.Zero;
        nitroInUse = joystickVec != Vector2.Zero;
        if (nitroInUse) lastDirection = joystickVec;
        targetAngle = GlobalEntityValues.RotationFromForward(lastDirection);

        var speedLevel = RunUpgradeManager.Instance.GetFleetUpgradeLevel(FleetUpgradeType.FleetSpeed);
        var speedMultiplier = nitroMultiplier * (1 + SpeedPerUpgrade * speedLevel);
        var isInstant = nitroMultiplier > 1 && RemoteConfigDelegator.GetAccelerationNitroParam() == InstantBoostCohort;
        var ships = PlayerFleetManager.Instance.entities;
        for (var i = physicsBodies.Count - 1; i >= 0; i--)
            Steer(ships[i].rb!, physicsBodies[i], speedMultiplier, isInstant);
    }

    private void Steer(Body body, Collider hull, float speedMultiplier, bool instantForwardSpeed)
    {
        var speed = PlayerFleetManager.Instance.entityGroupSpeed;
        // Taken before the lead lowers speed, so a leader that eases off still passes on the
        // fleet's factor.
        var speedFactor = speed / GlobalEntityValues.StandardSpeed;
        var fromFleet = body.Position - Transform.Position;
        // As lastDirection is a unit vector, the dot product is the distance ahead along the
        // heading. At 32 ahead the speed falls to 1 - 0.576 = 0.424 of itself, and from about 36
        // on it stays at 0.35.
        if (Vector2.Dot(fromFleet, lastDirection) is > FreeLead and var lead)
            speed *= Math.Clamp(1 - SlowdownPerLead * lead, SlowestLeader, 1);

        GlobalEntityValues.ApplyShipTurn(body, targetAngle, speedFactor);
        var desired = ObstacleSlide.DesiredVelocity(hull, body.Rotation, speed);
        GlobalEntityValues.ApplyShipVelocity(body, desired, speedFactor, speedMultiplier, instantForwardSpeed);
        // Three ships have a room of radius 20, since 100 * (3 + 1) = 400; the force back grows
        // with the distance.
        if (fromFleet.LengthSquared() > RoomSquaredPerShip * (physicsBodies.Count + 1))
            body.AddForce(-Cohesion * fromFleet);
    }

    private IEnumerator<Wait> ManageNitro()
    {
        yield return Wait.Until(() => LoadingScreen.Instance.DoneLoading());
        while (true)
        {
            // At a research multiplier of 1 a quarter of the bar returns each second. The loop
            // runs until the bar is full, so after a boost cut short at half charge the next is 2
            // seconds away.
            var rechargeRate = PlayerFleetManager.PowerUp(ResearchStats.NitroRecharge) / BASE_NITRO_RECHARGE;
            while (fleetNitro < 1)
            {
                ChangeNitro(rechargeRate * Time.PhysicsStep);
                nitroSliderImage.Color = Color.Lerp(baseColor, pulseColor, GlobalEntityValues.Pulse());
                yield return Wait.PhysicsStep;
            }

            (nitroSlider.Value, nitroSliderImage.Color) = (1, baseColor);
            while (!nitroInUse) yield return Wait.PhysicsStep;

            AudioDelegator.Instance.PlayNitroBoost();
            nitroMultiplier = NitroStrength;
            OnNitroActivated?.Invoke(nitroMultiplier);
            var boostSeconds = PlayerFleetManager.PowerUp(ResearchStats.NitroDuration) * BASE_NITRO_LENGTH;
            // Ends on release or an empty bar. A stick still held then starts the next boost as
            // soon as the bar is full.
            while (nitroInUse && fleetNitro > 0)
            {
                ChangeNitro(-Time.PhysicsStep / boostSeconds);
                yield return Wait.PhysicsStep;
            }

            nitroMultiplier = 1;
            OnNitroDeactivated?.Invoke();
        }
    }

    /// <summary>
    /// The clamp lets the charge land on exactly 0 or 1, where the loops of ManageNitro end.
    /// </summary>
    private void ChangeNitro(float amount) => nitroSlider.Value = fleetNitro = Maths.Clamp01(fleetNitro + amount);
}
