namespace Saltwake.Game.Combat;

/// <summary>Bends a ship's course along the coasts and barriers that it touches.</summary>
internal static class ObstacleSlide
{
    private const int MostContacts = 20;
    private const float BarrierDrag = 0.5f;

    // A hull that ran exactly along the coast would lose touch, turn back in and bump it, over and over.
    private const float LeanOnCoast = 0.03f;

    private static readonly LayerMask obstacleContactFilter = LayerMask.Of(GameLayers.Map, GameLayers.Barrier);
    private static readonly ContactPoint[] contacts = new ContactPoint[MostContacts];

    /// <summary>The velocity that a hull on that heading should aim for.</summary>
    public static Vector2 DesiredVelocity(Collider hull, float rotation, float speed)
    {
        var desired = speed * GlobalEntityValues.ForwardFromRotation(rotation);
        var touching = contacts.AsSpan(0, hull.GetContacts(obstacleContactFilter, contacts));
        if (touching.IsEmpty) return desired;

        var seaward = Vector2.Zero;
        var atBarrier = false;
        foreach (var contact in touching)
        {
            seaward += contact.Normal;
            atBarrier |= contact.Other.Owner.Layer == GameLayers.Barrier;
        }

        touching.Clear();
        seaward = seaward.Normalized();
        if (Vector2.Dot(desired, seaward) is < 0 and var landward)
            desired = ((desired - seaward * landward).Normalized() - seaward * LeanOnCoast) * speed;
        return atBarrier ? desired * BarrierDrag : desired;
    }
}
