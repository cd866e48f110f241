namespace Saltwake.Game.Combat;

/// <summary>The numbers and the handling that all entities share, whoever commands them.</summary>
public static class GlobalEntityValues
{
    /// <summary>World units a second. Projectile speeds and the ships' agility are measured against it.</summary>
    public const float StandardSpeed = 22;

    /// <summary>The share of a hull within which shots aim and fires burn.</summary>
    public const float HullShare = 0.8f;

    // What a timer that adds up physics steps may fall short of a wait and still have waited it. Summed in single
    // precision, the steps come to a little less than their true total: fifty steps of 0.02 s make 0.9999996 s,
    // which would hold a wait of 1 s back by a whole step.
    private const float TimerRoundOff = 1e-4f;

    private const float GainPerLevel = 0.15f;
    private const float PulseRate = 8;
    private const int RandomOffsetTries = 3;
    private const float LeastSpeedFactor = 0.1f;

    private const float TurnDamping = 0.85f;
    private const float TorquePerDegreeOff = 28;
    private const float TorqueAgainstSpin = 5.5f;
    private const float FastestTurn = 135;

    private const float ThrottleResponse = 1.65f;
    private const float KeelGrip = 0.85f;
    private const float MostDrift = 0.42f;
    private const float LeastSpeedSquared = 1e-6f;

    /// <summary>Whether a timer that adds up physics steps has reached a wait, round-off allowed for.</summary>
    public static bool HasWaited(float elapsed, float wait) => elapsed >= wait - TimerRoundOff;

    /// <summary>What a level makes of base health and base damage.</summary>
    public static float LevelMultiplier(int level) => 1 + GainPerLevel * level;

    public static float CalculateMaxHp(int level, float baseMaxHP) => LevelMultiplier(level) * baseMaxHP;

    /// <summary>Rises and falls between 0 and 1 on game time, for bars that ask for attention.</summary>
    public static float Pulse() => ((float)Math.Sin(PulseRate * Time.Now) + 1) / 2;

    public static Vector2 ForwardFromRotation(float rotation) => Vector2.UnitY.Rotated(rotation);

    /// <summary>The rotation, from 0 to 360, of a ship that sails that way.</summary>
    public static float RotationFromForward(Vector2 direction) => (direction.Heading() + 360) % 360;

    public static void ApplyShipTurn(Body body, float targetAngle, float speedFactor)
    {
        body.AngularDamping = TurnDamping;
        var degreesOff = Maths.DeltaAngle(body.Rotation, targetAngle);
        var spin = body.AngularVelocity;
        body.AddTorque(Math.Max(speedFactor, LeastSpeedFactor)
            * (TorquePerDegreeOff * degreesOff - TorqueAgainstSpin * spin));
        body.AngularVelocity = Math.Clamp(spin, -FastestTurn, FastestTurn);
    }

    /// <summary>Eases the ship's way towards the desired velocity and lets its sideways drift die down.</summary>
    public static void ApplyShipVelocity(
        Body body, Vector2 desiredVelocity, float speedFactor, float speedMultiplier, bool instantForwardSpeed)
    {
        body.LinearDamping = 0;
        var direction = desiredVelocity.LengthSquared() > LeastSpeedSquared
            ? desiredVelocity.Normalized()
            : ForwardFromRotation(body.Rotation);
        var way = Vector2.Dot(body.Velocity, direction);
        var drift = body.Velocity - direction * way;

        var target = Math.Max(speedMultiplier, 0) * desiredVelocity.Length();
        var step = Math.Max(speedFactor, LeastSpeedFactor) * Time.PhysicsStep;
        way = instantForwardSpeed ? target : float.Lerp(way, target, Maths.Clamp01(ThrottleResponse * step));
        drift = (drift * (1 - Maths.Clamp01(KeelGrip * step))).ClampedToLength(MostDrift * target);
        body.Velocity = direction * way + drift;
    }

    /// <summary>A random point on the collider in the transform's coordinates, and the transform's rotation.</summary>
    public static (Vector2 Offset, float Angle) ComputeRandomOffset(float shrink, Collider? col, Transform transform) =>
        col is null ? (Vector2.Zero, 0) : (transform.ToLocal(RandomPointOn(col, shrink)), transform.Rotation);

    private static Vector2 RandomPointOn(Collider col, float shrink)
    {
        var bounds = col.Bounds;
        for (var attempt = 0; attempt < RandomOffsetTries; attempt++)
        {
            var scatter = new Vector2(Chance.Shared.Between(-1, 1), Chance.Shared.Between(-1, 1));
            var point = bounds.Center + bounds.Size / 2 * shrink * scatter;
            if (col.Contains(point)) return point;
        }

        return col.ClosestPoint(bounds.Center);
    }
}
