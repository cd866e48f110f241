namespace Saltwake.Game.Meta;

/// <summary>Shows the account level, the way to the next, and the gems that the next will pay.</summary>
public sealed class AccountLevelDisplay : Component
{
    public required Slider progressBar;
    public required Label levelText;
    public required Label levelUpGemRewardText;

    protected override void OnEnabled()
    {
        PlayerState.Instance.OnXPChanged += HandleXpChanged;
        Refresh();
    }

    protected override void OnDisabled() => PlayerState.Instance.OnXPChanged -= HandleXpChanged;

    private void HandleXpChanged(string level, float fraction) => Refresh();

    private void Refresh()
    {
        var (whole, fraction) = AccountLevel.Of(PlayerState.Instance.userXP);
        progressBar.Value = fraction;
        levelText.SetNumber(whole);
        levelUpGemRewardText.SetNumber(PlayerState.Instance.CalculateLevelUpGemRewards(whole));
    }
}
