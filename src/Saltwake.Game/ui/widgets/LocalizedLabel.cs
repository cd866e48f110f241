namespace Saltwake.Game.UI;

/// <summary>Composes its label's text whenever the label appears or the language changes.</summary>
public sealed class LocalizedLabel : LocalizedView
{
    public required Func<string> compose;

    public override void Refresh() => Owner.Require<Label>().Text = compose();
}
