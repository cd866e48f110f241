/*
 * The solver reports fixtures near the circle's bounding square, and Consider filters them by
 * layer and true distance. Run passes it the request through fields, so queries on one instance
 * must not overlap.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Saltwake.Engine.Physics;

/// <summary>Finds the colliders that reach into a circle, without allocating.</summary>
internal sealed class CircleQuery
{
    /// <summary>
    /// Kept so that no call allocates a delegate.
    /// </summary>
    private readonly QueryReportFixtureDelegate consider;
    private (Vector2 Center, float Radius, LayerMask Mask, Collider[] Buffer) request;
    private int count;

    public CircleQuery() => consider = Consider;

    public int Run(Vector2 center, float radius, LayerMask mask, Collider[] buffer)
    {
        (request, count) = ((center, radius, mask, buffer), 0);
        var reach = new Vector2(radius);
        var area = new AABB((center - reach).ToSolver(), (center + reach).ToSolver());
        // Consider writes before checking for space, so an empty buffer must not reach it.
        if (buffer.Length > 0) PhysicsWorld.Solver.QueryAABB(consider, ref area);
        request = default;
        return count;
    }

    private bool Consider(Fixture fixture)
    {
        if (((int)fixture.CollisionCategories & request.Mask.Bits) == 0) return true;

        var collider = (Collider)fixture.Tag;
        var gapSquared = Vector2.DistanceSquared(collider.ClosestPoint(request.Center), request.Center);
        if (gapSquared <= request.Radius * request.Radius) request.Buffer[count++] = collider;
        // False ends the query once the buffer is full.
        return count < request.Buffer.Length;
    }
}
