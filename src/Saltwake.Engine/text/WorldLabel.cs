/*
 * Text and size setters only clear a flag; the next Draw lays the glyphs out again and reuses that
 * layout until another change.
 */
namespace Saltwake.Engine.Text;

/// <summary>A line of text in the world, centred on its object.</summary>
public sealed class WorldLabel : Renderer
{
    private readonly TextContent content = new();
    private readonly TextLayout layout = new();
    private bool isArranged;

    public string Text
    {
        get => content.Text;
        // Set reports whether the text changed. The &= does not short-circuit, so the content is
        // stored even when the layout is already out of date.
        set => isArranged &= !content.Set(value);
    }

    /// <summary>In world units.</summary>
    public float FontSize
    {
        get;
        set => (field, isArranged) = (value, false);
    } = 4;

    public Color Color { get; set; } = Color.White;

    /// <summary>In ems; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Shows a number without allocating.</summary>
    public void SetNumber(long number) => isArranged &= !content.Set(number);

    public void SetText(ReadOnlySpan<char> text) => isArranged &= !content.Set(text);

    protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        var style = new TextStyle { FontSize = FontSize, Wrap = false };
        if (!isArranged) layout.Arrange(content.Glyphs, style, Vector2.Zero);
        isArranged = true;

        // Row vectors apply the left matrix first: object to world, then screen. Moving or
        // recolouring therefore needs no new layout.
        var toScreen = Transform.LocalToWorld * worldToScreen;
        TextPainter.Paint(picture, layout, toScreen, Color, OutlineWidth, TextPainter.DefaultOutlineColor);
    }
}
