using System.Text;

namespace Saltwake.Dev.Fonts;

/// <summary>
/// The characters that players of Chinese, Japanese and Korean type every day, so that their names can be drawn: the
/// first level of each national character set, read out of the legacy encoding that carries it.
/// </summary>
internal static class EverydayCharacters
{
    // Rows of the two-byte tables, as lead bytes; every row holds 94 cells from 0xA1 to 0xFE.
    private const byte FirstCell = 0xA1;
    private const byte LastCell = 0xFE;

    /// <summary>GB 2312 rows 16 to 55: the 3,755 most used Chinese characters.</summary>
    private static readonly Level Chinese = new(936, 0xB0, 0xD7);

    /// <summary>JIS X 0208 rows 16 to 47: the 2,965 first-level kanji.</summary>
    private static readonly Level Japanese = new(51932, 0xB0, 0xCF);

    /// <summary>KS X 1001 rows 16 to 40: the 2,350 Hangul syllables of everyday writing.</summary>
    private static readonly Level Korean = new(51949, 0xB0, 0xC8);

    private const int FirstHiragana = 0x3041, LastHiragana = 0x3096;
    private const int FirstKatakana = 0x30A1, LastKatakana = 0x30FC;

    public static IEnumerable<int> Of(string language) => language switch
    {
        "zh" => Table(Chinese),
        "ja" => Table(Japanese).Concat(Range(FirstHiragana, LastHiragana)).Concat(Range(FirstKatakana, LastKatakana)),
        "ko" => Table(Korean),
        _ => [],
    };

    private static IEnumerable<int> Table(Level table)
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var encoding =
            Encoding.GetEncoding(table.CodePage, EncoderFallback.ExceptionFallback, new DecoderReplacementFallback(""));
        for (var row = table.FirstRow; row <= table.LastRow; row++)
        {
            for (var cell = FirstCell; cell <= LastCell; cell++)
            {
                // The last row of a level is not full; its empty cells decode to nothing.
                var text = encoding.GetString([row, cell]);
                if (text.Length == 1 && char.IsLetter(text[0])) yield return text[0];
            }
        }
    }

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>A level of a character set: the rows that hold it in the legacy encoding of that code page.</summary>
    private readonly record struct Level(int CodePage, byte FirstRow, byte LastRow);
}
