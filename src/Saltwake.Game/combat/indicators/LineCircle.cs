namespace Saltwake.Game.Combat;

/// <summary>Draws a circle around its object.</summary>
public sealed class LineCircle : Component
{
    public float radius = 5;
    public float thickness = 5;
    public int segments = 32;
    public required LineRenderer lineRenderer;

    // The points are laid out again only when the radius changes.
    private float drawnRadius = float.NaN;

    protected override void OnWake() => (lineRenderer.Loop, lineRenderer.Points) = (true, new Vector2[segments]);

    protected override void OnAfterFrame()
    {
        lineRenderer.Width = thickness;
        if (radius == drawnRadius) return;

        drawnRadius = radius;
        var points = lineRenderer.Points;
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(radius, 0).Rotated(360f * i / points.Length);
    }
}
