using HarfBuzzSharp;
using SkiaSharp;

namespace Saltwake.Engine.Text;

/// <summary>One font file, opened for shaping at once and for drawing when a glyph of it is first drawn.</summary>
internal sealed class FontFace
{
    private readonly SKData data;
    private SKTypeface? typeface;

    public FontFace(string path)
    {
        data = SKData.Create(path) ?? throw new FileNotFoundException($"Cannot open the font {path}.", path);
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        EmsPerUnit = 1f / face.UnitsPerEm;
        Shaper = new Font(face);
        Shaper.SetFunctionsOpenType();
    }

    public Font Shaper { get; }

    public float EmsPerUnit { get; }

    public SKTypeface Typeface => typeface ??= SKTypeface.FromData(data);

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
