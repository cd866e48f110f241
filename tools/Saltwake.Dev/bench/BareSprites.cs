/*
 * Redraws a picture of the game through SpriteBatch, to show what its quads cost without the
 * game's own work. CopyFrom must come before Draw: it turns each quad's four vertices into
 * SpriteBatch arguments and keeps them, replacing the last picture, so that Draw only has to
 * submit them.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Saltwake.Dev.Bench;

/// <summary>The floor for a frame: the same quads, already worked out, handed to a plain SpriteBatch.</summary>
internal sealed class BareSprites(Studio studio) : IDisposable
{
    private readonly SpriteBatch batch = new(studio.Device);
    private readonly List<Quad> quads = [];

    public void CopyFrom(DrawList picture)
    {
        quads.Clear();
        foreach (var run in picture.Batches)
        {
            var texture = studio.Renderer.Textures.CopyOf(run.Texture);
            // Quads have four vertices each, in a row: quad 3 owns vertices 12 to 15.
            for (var i = run.FirstQuad; i < run.FirstQuad + run.QuadCount; i++)
                quads.Add(QuadOf(texture, picture.Vertices.Slice(4 * i, 4)));
        }
    }

    public void Draw()
    {
        studio.Device.ScissorRectangle = studio.Device.Viewport.Bounds;
        studio.Device.Clear(Xna.Color.Black);
        batch.Begin();
        foreach (var (texture, position, source, color, rotation, scale) in quads)
            batch.Draw(texture, position, source, color, rotation, Xna.Vector2.Zero, scale, SpriteEffects.None, 0);
        batch.End();
    }

    public void Dispose() => batch.Dispose();

    private static Quad QuadOf(Texture2D texture, ReadOnlySpan<Vertex> corners)
    {
        // The corners come in this order; another would turn or mirror the sprite.
        var (bottomLeft, bottomRight, topRight, topLeft) = (corners[0], corners[1], corners[2], corners[3]);
        var texels = new Vector2(texture.Width, texture.Height);
        // At least one texel each way, because the scale below divides by the source's size.
        var sourceSize = Vector2.Max(Vector2.Abs(bottomRight.Uv - topLeft.Uv) * texels, Vector2.One);
        var source = new Xna.Rectangle(
            ((Xna.Vector2)(topLeft.Uv * texels)).ToPoint(), ((Xna.Vector2)sourceSize).ToPoint());

        var across = topRight.Position - topLeft.Position;
        var size = new Vector2(across.Length(), Vector2.Distance(topLeft.Position, bottomLeft.Position));
        // The game's Y points up and SpriteBatch's down, so the height is flipped and the angle
        // negated: on a screen 720 high, Y 700 becomes 20. The sprite turns about its top left
        // corner, which is also its position. A side of 64 from 32 texels gives a scale of 2.
        return new Quad(
            texture,
            new Xna.Vector2(topLeft.Position.X, Screen.Height - topLeft.Position.Y),
            source,
            new Xna.Color(topLeft.Color),
            -MathF.Atan2(across.Y, across.X),
            size / new Vector2(source.Width, source.Height));
    }

    private readonly record struct Quad(
        Texture2D Texture, Xna.Vector2 Position, Xna.Rectangle Source, Xna.Color Color, float Rotation,
        Xna.Vector2 Scale);
}
