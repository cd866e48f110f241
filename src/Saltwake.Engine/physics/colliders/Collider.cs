using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Saltwake.Engine.Physics;

/// <summary>
/// A solid convex shape. It is part of the nearest <see cref="Body"/> on its object or above it; without one it
/// stands still wherever its transform puts it. It takes its object's layer each time it is enabled.
/// </summary>
public abstract class Collider : Component
{
    private Body? body;
    private Fixture? fixture;
    private Matrix3x2 placement;

    /// <summary>The smallest upright rectangle around the shape, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var corner in Place(Transform.LocalToWorld, stackalloc Vector2[Outline.Length]))
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            return Rect.Between(min, max);
        }
    }

    private Vector2[] Outline => field ??= BuildOutline();

    public bool Contains(Vector2 point) => ClosestPoint(point) == point;

    /// <summary>The shape's nearest point to a point of the world: that point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) =>
        ConvexOutline.ClosestPoint(Place(Transform.LocalToWorld, stackalloc Vector2[Outline.Length]), point);

    /// <summary>Fills the buffer with the points that touch colliders on the mask, and says how many.</summary>
    public int GetContacts(LayerMask mask, Span<ContactPoint> buffer)
    {
        var count = 0;
        for (var edge = fixture?.Body?.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            var isFirst = contact.FixtureA == fixture;
            var other = isFirst ? contact.FixtureB : contact.FixtureA;
            if (!contact.IsTouching || ((int)other.CollisionCategories & mask.Bits) == 0) continue;
            if (!isFirst && contact.FixtureB != fixture) continue;

            contact.GetWorldManifold(out var firstToSecond, out _);
            var normal = new Vector2(firstToSecond.X, firstToSecond.Y) * (isFirst ? -1 : 1);
            for (var i = 0; i < contact.Manifold.PointCount && count < buffer.Length; i++)
                buffer[count++] = new ContactPoint((Collider)other.Tag, normal);
        }

        return count;
    }

    /// <summary>The corners in the object's own coordinates, anticlockwise.</summary>
    protected abstract Vector2[] BuildOutline();

    protected internal override void OnEnabled()
    {
        body = Owner.GetInParents<Body>();
        if (body is null) PhysicsWorld.StaticColliders.Add(this);
        Attach();
    }

    protected internal override void OnDisabled()
    {
        PhysicsWorld.StaticColliders.Remove(this);
        Detach();
    }

    internal Vector2[] WorldOutline() => Array.ConvertAll(Outline, Transform.ToWorld);

    internal void FollowTransform()
    {
        if (Transform.LocalToWorld == placement) return;
        Detach();
        Attach();
    }

    private void Attach()
    {
        // A pooled object comes back with the shape that it left with, and keeps its fixture.
        var current = body is null ? Transform.LocalToWorld : PlacementOn(body, Transform);
        if (fixture is null || current != placement) fixture = BuildFixture(placement = current);
        (body?.Solver ?? PhysicsWorld.Ground).Add(fixture);
        fixture.CollisionCategories = (Category)LayerMask.Of(Owner.Layer).Bits;
        fixture.CollidesWith = (Category)PhysicsWorld.Matrix.MaskOf(Owner.Layer).Bits;
    }

    private void Detach()
    {
        fixture?.Body?.Remove(fixture);
        body?.ApplyMass();
    }

    private static Matrix3x2 PlacementOn(Body body, Transform part) => part == body.Transform
        ? Matrix3x2.CreateScale(part.Scale)
        : Transform.Compose(part.LocalPosition, part.LocalRotation, part.LocalScale) * PlacementOn(body, part.Parent!);

    private Fixture BuildFixture(in Matrix3x2 matrix)
    {
        var corners = new Vertices(Outline.Length);
        foreach (var corner in Outline) corners.Add(Vector2.Transform(corner, matrix).ToSolver());

        // The solver needs the centroid to collide a shape, but works it out only for one that has weight.
        var shape = new PolygonShape(corners, density: 1) { Density = 0 };
        return new Fixture(shape) { Friction = 0, Tag = this };
    }

    private Span<Vector2> Place(Matrix3x2 matrix, Span<Vector2> corners)
    {
        var outline = Outline;
        for (var i = 0; i < corners.Length; i++) corners[i] = Vector2.Transform(outline[i], matrix);
        return corners;
    }
}
