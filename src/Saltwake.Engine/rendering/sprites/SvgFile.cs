using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Saltwake.Engine.Rendering;

/// <summary>
/// An SVG drawing. Opening it reads the root element only; the rest is parsed when pixels are wanted.
/// </summary>
public sealed class SvgFile
{
    private readonly Lazy<SKPicture> picture;

    public SvgFile(string path, Repaint? repaint = null)
    {
        Source = path;
        var root = ReadRootElement(path);
        Size = Numbers(root, "viewBox") is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new InvalidDataException($"{path} has no viewBox.");
        PixelsPerUnit = Numbers(root, "width") is [var pixels] ? pixels / Size.X : 1;
        if (Numbers(root, "data-slice") is [var left, var top, var right, var bottom])
            Border = new Margins(left, top, right, bottom);

        picture = new Lazy<SKPicture>(() =>
            (repaint is null ? new SKSvg().Load(path) : new SKSvg().FromSvg(repaint.ApplyTo(File.ReadAllText(path))))
            ?? throw new InvalidDataException($"{path} holds no drawing."));
    }

    /// <summary>The file's path.</summary>
    public string Source { get; }

    /// <summary>The size of the view box.</summary>
    public Vector2 Size { get; }

    /// <summary>The detail that the drawing was made for.</summary>
    public float PixelsPerUnit { get; }

    public Margins Border { get; }

    /// <summary>
    /// Does the slow part of the first <see cref="Rasterise"/> ahead of time. Any thread may call it.
    /// </summary>
    public void Parse() => _ = picture.Value;

    /// <summary>Lends out the pixels, packed as <see cref="Color.Pack"/> and top row first.</summary>
    public T Rasterise<T>(int width, int height, Func<ReadOnlySpan<uint>, T> take)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var drawn = picture.Value.CullRect;
        canvas.Clear();
        canvas.Scale(width / drawn.Width, height / drawn.Height);
        canvas.DrawPicture(picture.Value);
        return take(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
    }

    // An XML reader would cost every launch several milliseconds for the sake of three attributes.
    private static string ReadRootElement(string path)
    {
        var text = File.ReadAllText(path);
        var start = text.IndexOf("<svg", StringComparison.Ordinal);
        if (start < 0) return "";
        var end = text.IndexOf('>', start);
        return end < 0
            ? throw new InvalidDataException($"{path} ends inside its svg element.")
            : text[start..end].ReplaceLineEndings(" ");
    }

    private static float[] Numbers(string element, string attribute)
    {
        var opening = $" {attribute}=\"";
        var start = element.IndexOf(opening, StringComparison.Ordinal);
        if (start < 0) return [];

        start += opening.Length;
        var end = element.IndexOf('"', start);
        var words = (end < 0 ? "" : element[start..end]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return Array.ConvertAll(words, word => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"Its {attribute} holds \"{word}\", which is no number."));
    }
}
