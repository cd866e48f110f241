namespace Saltwake.Game.UI;

/// <summary>Shows words, and writes them afresh whenever it appears or the language changes.</summary>
public abstract class LocalizedView : Component
{
    public abstract void Refresh();

    protected override void OnEnabled()
    {
        Localisation.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Localisation.Changed -= Refresh;
}
