/*
 * Draws one sprite many times in each frame and keeps no object per buoy: positions come from the
 * corners and the bobbing from the clock. The corners are in local space, so the buoys follow the
 * transform of their object.
 */
namespace Saltwake.Game.Scenes;

/// <summary>Buoys that bob along the sides of a polygon.</summary>
internal sealed class Buoys : Renderer
{
    private const int PerSide = 60;
    private const float BobsPerSecond = 0.35f;
    private const float BobHeight = 0.07f;

    public required Sprite Sprite { get; init; }

    public required Vector2[] Corners { get; init; }

    protected override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        var toScreen = Transform.LocalToWorld * worldToScreen;
        for (var side = 0; side < Corners.Length; side++)
        {
            for (var i = 0; i < PerSide; i++)
            {
                // The fraction runs from 0 to 59/60, so a side leaves its end corner to the next
                // side and no buoy is drawn twice. The remainder joins the last corner to the
                // first; four corners give 240 buoys.
                var place = Vector2.Lerp(Corners[side], Corners[(side + 1) % Corners.Length], (float)i / PerSide);
                // Bobbing is a change of size between 0.93 and 1.07, and adding i shifts each buoy
                // by one radian from its neighbour, so they do not pulse together.
                var bob = 1 + BobHeight * (float)Math.Sin(Math.Tau * BobsPerSecond * Time.Now + i);
                picture.Add(Sprite, Rect.Around(place, Sprite.Size * bob), toScreen, Color.White);
            }
        }
    }
}
