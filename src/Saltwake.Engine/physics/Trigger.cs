namespace Saltwake.Engine.Physics;

/// <summary>
/// A round area that stops nothing, and tells its object's components when colliders enter and leave it.
/// Triggers see neither each other nor the layers that their own passes through, and queries do not see them.
/// </summary>
public sealed class Trigger : Component
{
    // Beyond this many colliders at once, the rest go unnoticed.
    private const int MostInside = 256;

    private static readonly Collider[] Found = new Collider[MostInside];

    private readonly List<Collider> inside = [];

    /// <summary>In the object's own units.</summary>
    public required float Radius { get; init; }

    protected internal override void OnEnabled() => PhysicsWorld.Triggers.Add(this);

    protected internal override void OnDisabled()
    {
        PhysicsWorld.Triggers.Remove(this);
        inside.Clear();
    }

    internal void Sense(ContactNews news)
    {
        var mask = PhysicsWorld.Matrix.MaskOf(Owner.Layer);
        var count = PhysicsWorld.OverlapCircle(Transform.Position, Radius * Transform.Scale.X, mask, Found);
        foreach (var collider in inside)
        {
            if (Array.IndexOf(Found, collider, 0, count) < 0) news.NoteCrossing(this, collider, entered: false);
        }

        var present = Found.AsSpan(0, count);
        foreach (var collider in present)
        {
            if (!inside.Contains(collider)) news.NoteCrossing(this, collider, entered: true);
        }

        inside.Clear();
        inside.AddRange(present);
        present.Clear();
    }
}
