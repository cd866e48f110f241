/*
 * Keeps a label's text as a string or, while text is null, as characters in a reused list. The
 * setters compare first and merely mark a changed text as unshaped, so the shaper runs at the next
 * read of Glyphs. Text set as a string is shaped through the remembering path, and spans and
 * numbers bypass it.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Saltwake.Engine.Text;

/// <summary>The characters of a label and their glyphs, in buffers that are used again for every new text.</summary>
internal sealed class TextContent
{
    /// <summary>
    /// Fits the longest long: long.MinValue is a minus sign and 19 digits.
    /// </summary>
    private const int MaxDigits = 20;

    private readonly List<char> characters = [];
    private readonly List<ShapedGlyph> glyphs = [];
    private string? text = "";
    private bool shaped = true;
    /// <summary>
    /// Separate from the null test on text, because reading Text builds the string and would
    /// otherwise send a fleeting text down the remembering path.
    /// </summary>
    private bool isFleeting;

    public string Text => text ??= new string(Characters);

    /// <summary>
    /// The span views the reused list, so don't hold it across a Set and the next read.
    /// </summary>
    public ReadOnlySpan<ShapedGlyph> Glyphs
    {
        get
        {
            if (!shaped) Shape();
            return CollectionsMarshal.AsSpan(glyphs);
        }
    }

    public bool LacksGlyph => Glyphs.ToArray().Any(glyph => glyph.Id == 0 && !glyph.Is(GlyphTraits.Blank));

    private ReadOnlySpan<char> Characters => text is null ? CollectionsMarshal.AsSpan(characters) : text.AsSpan();

    /// <summary>Returns whether the text changed.</summary>
    public bool Set(string value)
    {
        if (Characters.SequenceEqual(value)) return false;
        text = value;
        isFleeting = false;
        shaped = false;
        return true;
    }

    /// <inheritdoc cref="Set(string)"/>
    public bool Set(ReadOnlySpan<char> value)
    {
        if (Characters.SequenceEqual(value)) return false;
        characters.Clear();
        characters.AddRange(value);
        text = null;
        isFleeting = true;
        shaped = false;
        return true;
    }

    /// <inheritdoc cref="Set(string)"/>
    public bool Set(long number)
    {
        Span<char> digits = stackalloc char[MaxDigits];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        return Set(digits[..length]);
    }

    private void Shape()
    {
        if (isFleeting) Typesetter.Shaper.Shape(Characters, glyphs);
        else Typesetter.Shaper.ShapeAndRemember(Text, glyphs);
        shaped = true;
    }
}
