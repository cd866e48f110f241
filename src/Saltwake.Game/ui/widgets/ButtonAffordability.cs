namespace Saltwake.Game.UI;

/// <summary>
/// Keeps its button enabled while the player can pay its price. It looks five times a second of game time, so it
/// stands still while a panel freezes the game.
/// </summary>
public sealed class ButtonAffordability : Component
{
    private const float PollSeconds = 0.2f;

    /// <summary>Nothing is affordable until a price is set.</summary>
    public BigInteger price = new(double.MaxValue);

    public CurrencyType currencyType;

    public bool CanAfford() => currencyType switch
    {
        CurrencyType.Cash => price <= PlayerState.Instance.userCash,
        CurrencyType.Gem => price <= PlayerState.Instance.userGems,
        _ => false,
    };

    protected override void OnEnabled() => StartRoutine(Poll(Owner.Require<Button>()));

    protected override void OnDisabled() => StopAllRoutines();

    private IEnumerator<Wait> Poll(Button button)
    {
        yield return Wait.Until(DataPersistenceManager.Instance.GetGameLoaded);
        while (true)
        {
            button.Interactable = CanAfford();
            yield return Wait.Seconds(PollSeconds);
        }
    }
}
