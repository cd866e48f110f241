namespace Saltwake.Engine.Rendering;

/// <summary>Shows the share "_FillAmount" of the sprite, clockwise from the top.</summary>
public sealed class RadialFillMaterial : Material
{
    private const float WidestWedge = 120;

    protected internal override void Draw(DrawList picture, in SpritePiece piece, Color tint)
    {
        var end = 360 * Maths.Clamp01(GetFloat("_FillAmount", unset: 1));
        for (var from = 0f; from < end; from += WidestWedge)
            piece.DrawWedge(picture, from, tint, Math.Min(from + WidestWedge, end), tint);
    }
}
