using System.Globalization;

namespace Saltwake.Engine.Text;

/// <summary>The blinking bar in an input's label, which it scrolls to keep itself in view.</summary>
internal sealed class TextCaret
{
    private const float Width = 4;
    private const float BlinkPeriod = 1;

    private readonly Label label;
    private readonly Image bar = new() { RaycastTarget = false, Enabled = false };
    private int index;
    private double movedAt;

    public TextCaret(Label label)
    {
        this.label = label;
        (label.Wrap, label.MinFontSize, label.Overflow) = (false, 0, TextOverflow.Overflow);
        label.Alignment = TextAlignment.Left;
        label.Owner.Add(new RectMask());

        var rect = label.Owner.AddChild(RectTransform.Create("Caret").With(bar)).RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.Left;
    }

    public void MoveTo(int characterIndex) => (index, movedAt) = (characterIndex, Time.UnscaledNow);

    /// <summary>The place between two characters that is nearest to a point of the screen.</summary>
    public int IndexNear(Vector2 screenPoint)
    {
        var x = label.Transform.ToLocal(screenPoint).X - label.RectTransform.Rect.X + label.Scroll;
        return StringInfo.ParseCombiningCharacters(label.Text).Append(label.Text.Length)
            .MinBy(place => Math.Abs(PositionOf(place) - x));
    }

    public void Blink(bool hasFocus)
    {
        bar.Enabled = hasFocus;
        if (!hasFocus)
        {
            label.Scroll = 0;
            return;
        }

        var (x, room) = (PositionOf(index), Math.Max(label.RectTransform.Size.X - Width, 0));
        var furthest = Math.Max(label.PreferredWidth - room, 0);
        label.Scroll = Math.Clamp(Math.Clamp(label.Scroll, x - room, x), 0, furthest);
        bar.RectTransform.AnchoredPosition = new Vector2(x - label.Scroll, 0);
        bar.RectTransform.SizeDelta = new Vector2(Width, label.FontSize * TextStyle.LineHeight);
        bar.Color = (Time.UnscaledNow - movedAt) % BlinkPeriod < BlinkPeriod / 2 ? label.Color : Color.Clear;
    }

    /// <summary>
    /// Where the last glyph before the place ends, with the room that the label adds after it, so that the caret
    /// stands where the next letter goes; for the start, where the first begins.
    /// </summary>
    private float PositionOf(int place)
    {
        var (x, latest, layout) = (0f, -1, label.Layout);
        foreach (var (glyph, pen) in layout.Glyphs)
        {
            if (glyph.Cluster >= Math.Max(place, 1) || glyph.Cluster < latest) continue;
            latest = glyph.Cluster;
            var onRight = glyph.Is(GlyphTraits.RightToLeft) == (place == 0);
            x = pen.X + (onRight ? label.Style.AdvanceOf(glyph) * layout.FontSize : 0);
        }
        return x;
    }
}
