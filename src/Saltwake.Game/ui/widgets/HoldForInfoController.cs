namespace Saltwake.Game.UI;

/// <summary>Has its label tell the player that holding shows more.</summary>
public sealed class HoldForInfoController : LocalizedView
{
    public required Label text;

    public override void Refresh() => text.Text = GlobalContext.GetLocalizedValue("ⓘ HOLD FOR INFO");
}
