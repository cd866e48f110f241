/*
 * Draws twelve evenly spaced rays, each as three wedges around the centre of the whole sprite: a
 * fringe fading in, a solid middle and a fringe fading out.
 */
namespace Saltwake.Engine.Rendering;

/// <summary>Cuts the sprite, best a soft disc, into turning rays of "_RayColor".</summary>
public sealed class RaysMaterial : Material
{
    private const int RayCount = 12;
    private const float Spacing = 360f / RayCount;
    private const float RayWidth = 0.35f * Spacing;
    private const float Fringe = 0.08f * Spacing;
    private const float DegreesPerSecond = 14;

    protected internal override void Draw(DrawList picture, in SpritePiece piece, Color tint)
    {
        var color = tint * GetColor("_RayColor");
        var faded = color.WithAlpha(0);
        for (var ray = 0; ray < RayCount; ray++)
        {
            // The pattern repeats every 30°, so the angle wraps there unseen: 3 seconds give 42°,
            // drawn as 12°.
            var from = (float)(AnimationTime * DegreesPerSecond % Spacing) + ray * Spacing;
            var to = from + RayWidth;
            piece.DrawWedge(picture, from - Fringe, faded, from, color);
            piece.DrawWedge(picture, from, color, to, color);
            piece.DrawWedge(picture, to, color, to + Fringe, faded);
        }
    }
}
