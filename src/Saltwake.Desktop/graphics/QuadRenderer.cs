/*
 * Draws a DrawList with MonoGame in a single pass over its batches. Draw clears the screen,
 * uploads the vertices, binds the buffers and states, then issues one indexed call per batch with
 * that batch's texture and clip. The index buffer holds the same pattern for every quad, so it is
 * filled only when MakeRoom grows the buffers. Staging array, vertex buffer and index buffer are
 * replaced together and hold the same number of quads.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Saltwake.Desktop;

/// <summary>Draws the engine's quads: one upload of vertices, then one call for each batch.</summary>
internal sealed class QuadRenderer(GraphicsDevice device) : IDisposable
{
    private const int FewestQuads = 1024;
    private const int VerticesPerQuad = 4;
    private const int TrianglesPerQuad = 2;

    // The quad's two triangles, each given by three of its corners.
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    /// <summary>
    /// The offsets have to match Vertex in memory: 8 bytes of position, 4 of colour, 8 of texture
    /// coordinates, 20 in all.
    /// </summary>
    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private readonly SpriteEffect effect = new(device);
    /// <summary>
    /// The flip in SetStates reverses the winding of the triangles, so culling is off. Without the
    /// scissor test the batches' clips would have no effect.
    /// </summary>
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Vertex[] staging = [];
    private DynamicVertexBuffer? vertices;
    private IndexBuffer? indices;

    public TextureCache Textures { get; } = new(device);

    public void Draw(DrawList picture)
    {
        // The scissor may still be the clip of the last batch drawn.
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(new Xna.Color(picture.Background.Pack()));
        if (picture.QuadCount == 0) return;

        // Comes before SetStates, because it may replace the very buffers that SetStates binds.
        Upload(picture.Vertices);
        SetStates();
        foreach (var batch in picture.Batches)
        {
            device.Textures[0] = Textures.CopyOf(batch.Texture);
            device.ScissorRectangle = ScissorOf(batch.Clip);
            // A batch with FirstQuad 3 and QuadCount 5 starts at index 18 and draws 10 triangles.
            var firstIndex = batch.FirstQuad * QuadCorners.Length;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstIndex, batch.QuadCount * TrianglesPerQuad);
        }

        // Comes after the batches, so that a sweep finds this frame's textures marked as used.
        Textures.EndFrame();
    }

    /// <summary>Draws one unseen quad, since drivers compile their shaders at the first draw.</summary>
    public void WarmUp()
    {
        // Goes through Draw itself, so the effect, states and layout are those of a real frame.
        var picture = new DrawList { Clip = new Rect(0, 0, 2, 2), Background = Color.Black };
        picture.Add(new TextureRegion(new(2, 2), new Rect(0, 0, 1, 1)), picture.Clip, Matrix3x2.Identity, Color.White);
        Draw(picture);
    }

    public void Dispose()
    {
        Textures.Dispose();
        vertices?.Dispose();
        indices?.Dispose();
        clipping.Dispose();
        effect.Dispose();
    }

    /// <summary>
    /// With 3000 quads, 12000 corners, room is made for 6000; the next growth comes only past 24000
    /// corners.
    /// </summary>
    private void Upload(ReadOnlySpan<Vertex> corners)
    {
        // Room for twice the picture, so that a scene that slowly grows does not reallocate the buffers every frame.
        if (corners.Length > staging.Length) MakeRoom(Math.Max(2 * (corners.Length / VerticesPerQuad), FewestQuads));
        corners.CopyTo(staging);
        // Discard lets the driver hand out fresh memory instead of waiting for the card to finish
        // with the last picture.
        vertices!.SetData(staging, 0, corners.Length, SetDataOptions.Discard);
    }

    private void MakeRoom(int quads)
    {
        vertices?.Dispose();
        indices?.Dispose();
        staging = new Vertex[quads * VerticesPerQuad];
        vertices = new DynamicVertexBuffer(device, Layout, staging.Length, BufferUsage.WriteOnly);

        var order = new int[quads * QuadCorners.Length];
        // Index 8 belongs to quad 1 and is its third: 1 * 4 + QuadCorners[2] = 6. Quad 1 as a
        // whole gets 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < order.Length; i++)
            order[i] = i / QuadCorners.Length * VerticesPerQuad + QuadCorners[i % QuadCorners.Length];
        // Sixteen bits would reach only 65536 vertices, or 16384 quads.
        indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, order.Length, BufferUsage.WriteOnly);
        indices.SetData(order);
    }

    private void SetStates()
    {
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipping;
        device.SamplerStates[0] = SamplerState.LinearClamp;

        // The engine counts rows from the bottom, MonoGame from the top.
        effect.TransformMatrix =
            Xna.Matrix.CreateScale(1, -1, 1) * Xna.Matrix.CreateTranslation(0, device.Viewport.Height, 0);
        // Apply sends the matrix to the card, so it has to follow the assignment.
        effect.CurrentTechnique.Passes[0].Apply();
    }

    private Xna.Rectangle ScissorOf(Rect clip)
    {
        // Both edges are rounded before the size is taken, so clips that share an edge still meet.
        // In a viewport 720 high, a clip from y 100 to 300 gets top 420 and height 200.
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        return new Xna.Rectangle(
            (int)min.X, device.Viewport.Height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
