namespace Saltwake.Engine.Text;

/// <summary>Text on a canvas, wrapped, aligned and if need be shrunk or cut to fit its rectangle.</summary>
public sealed class Label : Graphic, ILayoutSize
{
    private readonly TextContent content = new();
    private readonly TextLayout layout = new();
    private TextStyle style = new();
    private Vector2? arrangedFor;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => content.Text;
        set => Invalidate(content.Set(value));
    }

    /// <summary>The height of an em in canvas units; with auto-size, the largest that is tried.</summary>
    public float FontSize { get => style.FontSize; set => Restyle(style with { FontSize = value }); }

    /// <summary>Above 0, turns auto-size on: the text shrinks down to this size to fit.</summary>
    public float MinFontSize { get => style.MinFontSize; set => Restyle(style with { MinFontSize = value }); }

    public TextAlignment Alignment { get => style.Alignment; set => Restyle(style with { Alignment = value }); }

    public bool Wrap { get => style.Wrap; set => Restyle(style with { Wrap = value }); }

    public TextOverflow Overflow { get => style.Overflow; set => Restyle(style with { Overflow = value }); }

    /// <summary>Extra room after each letter, in hundredths of an em. Joined scripts ignore it.</summary>
    public float CharacterSpacing
    {
        get => style.CharacterSpacing;
        set => Restyle(style with { CharacterSpacing = value });
    }

    /// <summary>Extra room for each space, in hundredths of an em.</summary>
    public float WordSpacing { get => style.WordSpacing; set => Restyle(style with { WordSpacing = value }); }

    /// <summary>In ems; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = TextPainter.DefaultOutlineColor;

    /// <summary>The width of the unwrapped text at its full size.</summary>
    public float PreferredWidth => layout.Measure(content.Glyphs, style, float.PositiveInfinity).X;

    /// <summary>Even at its smallest size the text sticks out, is cut short, or has a word split.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>The size in which the text is shown, after auto-size.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>Some character is in none of the fonts and shows as a box.</summary>
    public bool LacksGlyph => content.LacksGlyph;

    internal TextStyle Style => style;

    /// <summary>How far the text is moved to the left, so that an input can keep its caret in view.</summary>
    internal float Scroll { get; set; }

    internal TextLayout Layout
    {
        get
        {
            if (arrangedFor != RectTransform.Size) layout.Arrange(content.Glyphs, style, RectTransform.Size);
            arrangedFor = RectTransform.Size;
            return layout;
        }
    }

    /// <summary>Sets the text without allocating, for labels that change in every frame.</summary>
    public void SetText(ReadOnlySpan<char> text) => Invalidate(content.Set(text));

    /// <inheritdoc cref="SetText"/>
    public void SetNumber(long number) => Invalidate(content.Set(number));

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(0, PreferredWidth)
        : new LayoutSize(0, layout.Measure(content.Glyphs, style, RectTransform.Size.X).Y);

    protected internal override void Draw(CanvasPainter painter)
    {
        var corner = RectTransform.Rect.Min - new Vector2(Scroll, 0);
        var boxToScreen = Matrix3x2.CreateTranslation(corner) * painter.ToScreen;
        TextPainter.Paint(painter.List, Layout, boxToScreen, Color * painter.Tint, OutlineWidth, OutlineColor);
    }

    private void Restyle(TextStyle newStyle)
    {
        Invalidate(newStyle != style);
        style = newStyle;
    }

    private void Invalidate(bool changed)
    {
        if (!changed) return;
        arrangedFor = null;
        SetLayoutDirty();
    }
}
