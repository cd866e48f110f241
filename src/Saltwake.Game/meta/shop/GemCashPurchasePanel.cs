namespace Saltwake.Game.Meta;

/// <summary>An offer of cash for gems. The wallet sets how much cash.</summary>
public sealed class GemCashPurchasePanel : Component
{
    public BigInteger cashAmount;
    public required int gemPrice;
    public required Label priceText;
    public required Label amountText;

    protected override void OnStart() => priceText.Text = GlobalContext.FormatPrice(gemPrice);

    public void UpdateCashAmount(BigInteger newCashAmount)
    {
        cashAmount = newCashAmount;
        amountText.Text = GlobalContext.FormatPrice(cashAmount);
    }
}
