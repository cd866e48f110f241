namespace Saltwake.Game.UI;

/// <summary>Composes its label's text whenever the label appears or the language changes.</summary>
public sealed class LocalizedLabel : Component
{
    public required Func<string> compose;

    public void Refresh() => Owner.Require<Label>().Text = compose();

    protected override void OnEnabled()
    {
        Localisation.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Localisation.Changed -= Refresh;
}
