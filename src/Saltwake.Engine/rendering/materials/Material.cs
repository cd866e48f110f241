namespace Saltwake.Engine.Rendering;

/// <summary>
/// A special way to draw a sprite, steered by named properties. Materials cut and blend quads; none needs a shader.
/// </summary>
public abstract class Material
{
    private static readonly Dictionary<string, double> GlobalFloats = [];

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];

    /// <summary>The seconds that animated materials run on.</summary>
    protected static double AnimationTime => GlobalFloats.GetValueOrDefault("_UnscaledTime");

    /// <summary>Sets a property that every material sees.</summary>
    public static void SetGlobalFloat(string property, double value) => GlobalFloats[property] = value;

    public void SetFloat(string property, float value) => floats[property] = value;

    public void SetColor(string property, Color value) => colors[property] = value;

    public float GetFloat(string property, float unset = 0) => floats.GetValueOrDefault(property, unset);

    public Color GetColor(string property) => colors.GetValueOrDefault(property, Color.White);

    protected internal abstract void Draw(DrawList picture, in SpritePiece piece, Color tint);
}
