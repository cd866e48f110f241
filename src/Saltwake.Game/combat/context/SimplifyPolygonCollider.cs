namespace Saltwake.Game.Combat;

/// <summary>An aid for authoring shapes: thins out a traced outline before its object joins a scene.</summary>
public sealed class SimplifyPolygonCollider : Component
{
    public int maxPoints = 8;

    public void Simplify()
    {
        var polygon = Owner.Require<PolygonCollider>();
        var traced = polygon.Points;
        if (traced.Length > maxPoints)
            polygon.Points = [.. Enumerable.Range(0, maxPoints).Select(i => traced[i * traced.Length / maxPoints])];
    }
}
