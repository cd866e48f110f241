namespace Saltwake.Game.UI;

/// <summary>Turns round a row that reads as one phrase while the language runs from right to left.</summary>
public sealed class ReadingOrder : LocalizedView
{
    private bool isReversed;

    public override void Refresh()
    {
        if (isReversed == Localisation.ReadsFromRight) return;

        isReversed = !isReversed;

        // Bringing each piece to the front in turn leaves the last one first.
        foreach (var piece in Owner.Children.ToArray()) piece.SiblingIndex = 0;
    }
}
