namespace Saltwake.Engine.Text;

/// <summary>
/// Decides which characters run right to left. A text with any such letter reads from the right as a whole; within it,
/// Latin phrases and numbers, with their signs and separators, keep their own order.
/// </summary>
internal static class TextDirection
{
    private const string NumberSigns = "+-−%٪$€×";
    private const string NumberSeparators = ".,:/٫٬";

    public static void Resolve(ReadOnlySpan<char> text, Span<bool> rightToLeft)
    {
        var readsFromRight = false;
        foreach (var c in text) readsFromRight |= Scripts.IsRightToLeft(c);
        rightToLeft.Fill(readsFromRight);
        if (!readsFromRight) return;

        // Spaces and punctuation join a Latin phrase only when the phrase goes on after them.
        var phraseEnd = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var isAccent = phraseEnd == i && Scripts.IsAttached(text[i]);
            if (Scripts.IsRightToLeft(text[i]) || text[i] == '\n')
            {
                phraseEnd = -1;
            }
            else if (char.IsLetter(text[i]) || IsPartOfNumber(text, i) || isAccent)
            {
                rightToLeft[(phraseEnd < 0 ? i : phraseEnd)..(i + 1)].Clear();
                if (phraseEnd >= 0 || char.IsLetter(text[i])) phraseEnd = i + 1;
            }
        }
    }

    private static bool IsPartOfNumber(ReadOnlySpan<char> text, int index)
    {
        var digitBefore = index > 0 && char.IsDigit(text[index - 1]);
        var digitAfter = index + 1 < text.Length && char.IsDigit(text[index + 1]);
        return char.IsDigit(text[index])
            || (NumberSigns.Contains(text[index]) && (digitBefore || digitAfter))
            || (NumberSeparators.Contains(text[index]) && digitBefore && digitAfter);
    }
}
