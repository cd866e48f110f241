namespace Saltwake.Game.UI;

/// <summary>Has its label tell the player that holding shows more.</summary>
public sealed class HoldForInfoController : Component
{
    public required Label text;

    protected override void OnEnabled()
    {
        Localisation.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => Localisation.Changed -= Refresh;

    private void Refresh() => text.Text = GlobalContext.GetLocalizedValue("ⓘ HOLD FOR INFO");
}
