using System.Globalization;

namespace Saltwake.Engine.Text;

/// <summary>One line of text and a caret, edited a whole character at a time, accents included.</summary>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    /// <summary>The index of the character that the caret stands before.</summary>
    public int Caret
    {
        get;
        set => field = Math.Clamp(value, 0, Text.Length);
    }

    public int CharacterLimit { get; set; } = 256;

    private int Previous => StringInfo.ParseCombiningCharacters(Text[..Caret]).LastOrDefault();

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Replace(string text)
    {
        Text = text;
        Caret = text.Length;
    }

    /// <summary>
    /// Puts the caret at a place, or before the character that the place lies inside: a masked password shows a dot
    /// for each half of a surrogate pair, so a click may land between the halves.
    /// </summary>
    public void PlaceCaret(int place)
    {
        Caret = place;
        if (Caret < Text.Length) Caret = StringInfo.ParseCombiningCharacters(Text).Last(start => start <= Caret);
    }

    public void Apply(Keystroke keystroke)
    {
        switch (keystroke.Key)
        {
            case Key.Text: Insert(keystroke.Text); break;
            case Key.Backspace: Remove(Previous, Caret); break;
            case Key.Delete: Remove(Caret, Next); break;
            case Key.Left: Caret = Previous; break;
            case Key.Right: Caret = Next; break;
            case Key.Home: Caret = 0; break;
            case Key.End: Caret = Text.Length; break;
        }
    }

    private void Insert(string typed)
    {
        // Pasted text often ends in a line break.
        foreach (var rune in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            if (Text.Length + rune.Utf16SequenceLength > CharacterLimit) return;
            Text = Text.Insert(Caret, rune.ToString());
            Caret += rune.Utf16SequenceLength;
        }
    }

    private void Remove(int start, int end)
    {
        Text = Text[..start] + Text[end..];
        Caret = start;
    }
}
