/*
 * Shows a gem price on a button and hands the same price to the button's affordability component;
 * calling Initialize again replaces the earlier purchase callback instead of stacking a second
 * one.
 */
namespace Saltwake.Game.Meta;

/// <summary>An offer of chips for gems.</summary>
public sealed class ChipPurchaseButtonView : Component
{
    public required Button button;
    public required ButtonAffordability affordability;
    public required Label costLabel;

    protected override void OnDestroyed() => button.RemoveAllListeners();

    public void Initialize(long gemCost, Action onPurchase)
    {
        costLabel.Text = GlobalContext.FormatPrice(gemCost);
        affordability.price = gemCost;
        button.RemoveAllListeners();
        button.Clicked += onPurchase;
    }
}
