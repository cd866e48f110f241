/*
 * Draws the plain sprite first, then adds a white band over it in two slopes that are brightest at
 * a shared crest, whose place follows from the animation clock.
 */
namespace Saltwake.Engine.Rendering;

/// <summary>
/// Draws the sprite, and sweeps a slanted gleam across it every "_ShineDuration" seconds, or never at 0.
/// </summary>
public sealed class ShineMaterial : Material
{
    private const float SweepSeconds = 0.7f;
    private const float GleamWidth = 0.22f;
    private const float Brightness = 0.4f;

    private static readonly Vector2 Direction = Vector2.UnitX.Rotated(-30);

    protected internal override void Draw(DrawList picture, in SpritePiece piece, Color tint)
    {
        piece.Draw(picture, tint);
        var period = GetFloat("_ShineDuration");
        if (period <= 0) return;

        // The sprite's extent along the sweep, taken from the whole sprite so that the pieces of a
        // sliced one share a single gleam.
        var span = Vector2.Dot(piece.Whole.Size, Vector2.Abs(Direction));
        // Passes 1 once the sweep is over; the band then lies beyond the sprite and the cuts leave
        // nothing to draw until the period restarts.
        var progress = (float)(AnimationTime % period) / Math.Min(SweepSeconds, period);
        var crest = piece.Whole.Center + Direction * (progress - 0.5f) * span * (1 + GleamWidth);
        var gleam = Color.White.WithAlpha(Brightness * tint.A);
        DrawSlope(picture, piece, crest, Direction, span * GleamWidth / 2, gleam);
        DrawSlope(picture, piece, crest, -Direction, span * GleamWidth / 2, gleam);
    }

    private static void DrawSlope(
        DrawList picture, in SpritePiece piece, Vector2 crest, Vector2 downhill, float width, Color gleam) =>
        piece.DrawBetween(
            picture,
            new Edge(crest, downhill, gleam),
            new Edge(crest + downhill * width, -downhill, gleam.WithAlpha(0)),
            additive: true);
}
