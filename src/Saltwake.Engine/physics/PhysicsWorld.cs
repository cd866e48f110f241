using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Saltwake.Engine.Physics;

/// <summary>The physics of the active scene: a plane without gravity or friction.</summary>
public static class PhysicsWorld
{
    private static readonly CircleQuery Query = new();
    private static readonly ContactNews News = new();

    // Nothing is stacked or jointed, so fewer passes than the solver's usual 8 and 3 keep a scrum apart just as well.
    private static SolverIterations passes = new() { VelocityIterations = 4, PositionIterations = 2 };

    static PhysicsWorld()
    {
        // Nothing solid is fast enough to pass through a wall in one step, and the sweep allocates.
        Settings.ContinuousPhysics = false;
        Begin();
    }

    public static CollisionMatrix Matrix { get; private set; } = null!;

    internal static World Solver { get; private set; } = null!;

    /// <summary>Carries the shapes of all colliders that have no body.</summary>
    internal static SolverBody Ground { get; private set; } = null!;

    internal static HashSet<Body> Bodies { get; } = [];

    internal static HashSet<Collider> StaticColliders { get; } = [];

    internal static HashSet<Trigger> Triggers { get; } = [];

    /// <summary>Fills the buffer with colliders on the mask that reach into the circle, and says how many.</summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask mask, Collider[] buffer) =>
        Query.Run(center, radius, mask, buffer);

    internal static void Begin()
    {
        // The sets are empty by now, but their free slots would order this scene's members by the last one's history.
        Bodies.Clear();
        StaticColliders.Clear();
        Triggers.Clear();

        Matrix = new CollisionMatrix();
        Solver = new World(Vector2.Zero.ToSolver());
        Solver.ContactManager.BeginContact = News.NoteCollision;
        Ground = Solver.CreateBody();
    }

    /// <summary>Shows every body that far between its last two poses; 1 is where it truly is.</summary>
    internal static void ShowBodies(float fraction)
    {
        foreach (var body in Bodies) body.Show(fraction);
    }

    internal static void Step()
    {
        foreach (var collider in StaticColliders) collider.FollowTransform();
        foreach (var body in Bodies) body.RememberPose();
        Solver.Step(Time.PhysicsStep, ref passes);
        Solver.ClearForces();
        ShowBodies(1);
        foreach (var trigger in Triggers) trigger.Sense(News);
        News.Deliver();
    }
}
