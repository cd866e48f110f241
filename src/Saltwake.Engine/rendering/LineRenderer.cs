/*
 * Turns a polyline into screen quads, three strips to a segment: a solid core between two feathers
 * that fade to nothing. Draw walks the points and carries each joint over to the next segment, so
 * neighbouring strips share corners and leave no gap. AddStrip makes one quad from two joints and
 * two sideways offsets.
 */
namespace Saltwake.Engine.Rendering;

/// <summary>Draws a smooth-edged line through points that are given in its object's coordinates.</summary>
public sealed class LineRenderer : Renderer
{
    private const float FeatherPixels = 1;

    public Vector2[] Points { get; set; } = [];

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        if (Points.Length < 2) return;
        var toScreen = Transform.LocalToWorld * worldToScreen;
        // M11 is the camera's pixels per unit, so the object's scale has no say. A width of 5
        // pixels gives inner 2 and outer 3.
        var inner = Math.Max(Width * worldToScreen.M11 - FeatherPixels, 0) / 2;
        var outer = inner + FeatherPixels;
        var color = Color.Pack();

        var from = JointAt(0, toScreen);
        // A loop takes one more pass, whose index PointAt wraps to 0.
        for (var i = 1; i < Points.Length + (Loop ? 1 : 0); i++)
        {
            var to = JointAt(i, toScreen);
            AddStrip(picture, from, to, (-outer, 0), (-inner, color));
            AddStrip(picture, from, to, (-inner, color), (inner, color));
            AddStrip(picture, from, to, (inner, color), (outer, 0));
            from = to;
        }
    }

    private static void AddStrip(
        DrawList picture, Joint from, Joint to, (float Offset, uint Color) left, (float Offset, uint Color) right)
    {
        var (texture, uv) = Atlas.White;
        picture.Add(texture, Corner(from, left), Corner(to, left), Corner(to, right), Corner(from, right));

        Vertex Corner(Joint joint, (float Offset, uint Color) edge) =>
            new(joint.Position + joint.Across * edge.Offset, edge.Color, uv.Center);
    }

    private Joint JointAt(int index, in Matrix3x2 toScreen)
    {
        // Spans both neighbours, so a corner leans halfway; at an open end, clamping leaves just
        // the one segment.
        var along = Vector2.TransformNormal(PointAt(index + 1) - PointAt(index - 1), toScreen).Normalized();
        return new Joint(Vector2.Transform(PointAt(index), toScreen), new Vector2(-along.Y, along.X));
    }

    private Vector2 PointAt(int index) =>
        Points[Loop ? (index + Points.Length) % Points.Length : Math.Clamp(index, 0, Points.Length - 1)];

    private readonly record struct Joint(Vector2 Position, Vector2 Across);
}
