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

    // With the run of each, since a collider sent back to its pool and taken out again inside is another visitor.
    private readonly List<RunOf<Collider>> inside = [];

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
        foreach (var visitor in inside)
        {
            if (!visitor.IsCurrent || Array.IndexOf(Found, visitor.Component, 0, count) < 0)
                news.NoteCrossing(this, visitor.Component, entered: false);
        }

        var present = Found.AsSpan(0, count);
        foreach (var collider in present)
        {
            if (!inside.Contains(new(collider))) news.NoteCrossing(this, collider, entered: true);
        }

        inside.Clear();
        foreach (var collider in present) inside.Add(new(collider));
        present.Clear();
    }

    /// <summary>Takes a collider off the list of those inside, so that its next look sees it come in.</summary>
    internal void Forget(Collider collider)
    {
        var index = inside.FindIndex(visitor => visitor.Component == collider);
        if (index >= 0) inside.RemoveAt(index);
    }
}
