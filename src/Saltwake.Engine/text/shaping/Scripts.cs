using System.Globalization;

namespace Saltwake.Engine.Text;

/// <summary>What the writing systems of the shipped languages ask of direction, spacing and line breaks.</summary>
internal static class Scripts
{
    private const char ZeroWidthSpace = '\u200B';
    private const string NeverStartLine = "、。，．：；！？）」』】》〉”’・ー…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ％.,:;!?)]%";
    private const string NeverEndLine = "（「『【《〈“‘([+";

    // The letter mark before a minus sign, and the percent, decimal and group signs, that cultures which write Arabic
    // put into numbers: they belong to the number, which a Latin text keeps in its own order.
    private const string ArabicNumberMarks = "\u061C\u066A\u066B\u066C";

    public static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')
        && !char.IsDigit(c) && !ArabicNumberMarks.Contains(c);

    public static bool IsJoined(char c) => IsRightToLeft(c) || c is >= '\u0900' and <= '\u097F';

    /// <summary>Accents and joiners take the font and the direction of the character before them.</summary>
    public static bool IsAttached(char c) => char.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Format;

    public static bool MayBreakBetween(char before, char after)
    {
        if (after == ' ') return false;
        if (before is ' ' or ZeroWidthSpace) return !"!?:;".Contains(after);
        if (before == '-') return char.IsLetter(after);
        return (IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after))
            && !NeverStartLine.Contains(after) && !NeverEndLine.Contains(before) && !char.IsDigit(before);
    }

    private static bool IsWrittenWithoutSpaces(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');
}
