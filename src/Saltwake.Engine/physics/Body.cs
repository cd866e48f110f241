using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Saltwake.Engine.Physics;

/// <summary>
/// Lets the physics move its object. During a step the transform holds the body's true pose; for the rest of the
/// frame it holds a blend of the last two, so that motion is even. Setting the transform teleports the body.
/// </summary>
public sealed class Body : Component
{
    private Vector2 previousPosition;
    private float previousRotation;
    private Vector2 shownPosition;
    private float shownRotation;

    public float Mass { get; init; } = 1;

    /// <summary>The resistance to turning. It is given, not derived from the colliders.</summary>
    public float Inertia { get; init; } = 1;

    public Vector2 Position
    {
        get
        {
            AdoptTeleport();
            return Solver.Position.ToWorld();
        }
    }

    public float Rotation
    {
        get
        {
            AdoptTeleport();
            return float.RadiansToDegrees(Solver.Rotation);
        }
    }

    public Vector2 Velocity
    {
        get => Solver.LinearVelocity.ToWorld();
        set => Solver.LinearVelocity = value.ToSolver();
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Solver.AngularVelocity);
        set => Solver.AngularVelocity = float.DegreesToRadians(value);
    }

    public float LinearDamping
    {
        get => Solver.LinearDamping;
        set => Solver.LinearDamping = value;
    }

    public float AngularDamping
    {
        get => Solver.AngularDamping;
        set => Solver.AngularDamping = value;
    }

    internal SolverBody Solver { get; } =
        new() { BodyType = BodyType.Dynamic, SleepingAllowed = false, Enabled = false };

    /// <summary>Pushes the body during the next step.</summary>
    public void AddForce(Vector2 force) => Solver.ApplyForce(force.ToSolver());

    /// <summary>Twists the body during the next step.</summary>
    public void AddTorque(float torque) => Solver.ApplyTorque(torque * SolverUnits.Area);

    /// <summary>Takes away all motion and every pending force.</summary>
    public void Stop() => Solver.ResetDynamics();

    protected internal override void OnWake()
    {
        PhysicsWorld.Solver.Add(Solver);
        ApplyMass();
    }

    protected internal override void OnEnabled()
    {
        Teleport(Transform.Position, Transform.Rotation);
        Solver.Enabled = true;
        PhysicsWorld.Bodies.Add(this);
    }

    protected internal override void OnDisabled()
    {
        PhysicsWorld.Bodies.Remove(this);
        Solver.Enabled = false;
        Stop();
    }

    protected internal override void OnDestroyed() => Solver.World?.Remove(Solver);

    /// <summary>The solver derives the mass anew whenever a shape leaves, so it has to be told again.</summary>
    internal void ApplyMass() => (Solver.Mass, Solver.Inertia) = (Mass, Inertia * SolverUnits.Area);

    internal void RememberPose() => (previousPosition, previousRotation) = (Position, Rotation);

    /// <summary>Puts the transform that far between the last two steps' poses.</summary>
    internal void Show(float fraction)
    {
        var (position, rotation) = (Position, Rotation);
        Transform.Position = Vector2.Lerp(previousPosition, position, fraction);
        Transform.Rotation = float.Lerp(previousRotation, rotation, fraction);
        (shownPosition, shownRotation) = (Transform.LocalPosition, Transform.LocalRotation);
    }

    private void AdoptTeleport()
    {
        var moved = Transform.LocalPosition != shownPosition;
        var turned = Transform.LocalRotation != shownRotation;
        if (!IsRunning || !(moved || turned)) return;

        // What was not set keeps blending from the last step, so that a move leaves the turn smooth and vice versa.
        var (positionBefore, rotationBefore) = (previousPosition, previousRotation);
        Teleport(
            moved ? Transform.Position : Solver.Position.ToWorld(),
            turned ? Transform.Rotation : float.RadiansToDegrees(Solver.Rotation));
        if (!moved) previousPosition = positionBefore;
        if (!turned) previousRotation = rotationBefore;
    }

    private void Teleport(Vector2 position, float rotation)
    {
        var solverPosition = position.ToSolver();
        Solver.SetTransformIgnoreContacts(ref solverPosition, float.DegreesToRadians(rotation));
        (previousPosition, previousRotation) = (position, rotation);
        (shownPosition, shownRotation) = (Transform.LocalPosition, Transform.LocalRotation);
    }
}
