/*
 * Shows one reward's amounts and keeps its claim button in step with the manager's cooldown.
 * Enabling the card starts a routine that asks for the remaining seconds each frame until a match
 * starts. The manager holds the claim times and pays; the card only passes itself along.
 */
namespace Saltwake.Game.Meta;

/// <summary>The card of one free reward: what it pays, and a button that counts down to the next claim.</summary>
public sealed class FreeRewardPanel : Component
{
    public required FreeRewardType rewardType;
    public required Button claimButton;
    public required Label buttonText;
    public required Label gemRewardAmountText;
    public required Label cashRewardAmountText;
    public required long gemReward;
    public required double cashReward;

    private FreeRewardManager manager = null!;
    /// <summary>
    /// Starts true, so a reward that is ready at first sight does not refresh the notice.
    /// </summary>
    private bool wasClaimable = true;
    private long shownSeconds;

    protected override void OnEnabled()
    {
        manager = FreeRewardManager.Instance;
        ShowAmount(gemRewardAmountText, gemReward);
        // The conversion drops any fraction, so 99.9 shows as 99.
        ShowAmount(cashRewardAmountText, new BigInteger(cashReward));
        StartRoutine(KeepButtonCurrent());
    }

    public void ClaimReward() => manager.ClaimReward(this);

    private IEnumerator<Wait> KeepButtonCurrent()
    {
        while (!MatchManager.Instance.gameStarted)
        {
            ShowTimeLeft(manager.GetRemainingSeconds(rewardType));
            yield return Wait.Frame;
        }
    }

    private void ShowTimeLeft(long seconds)
    {
        var isClaimable = seconds <= 0;
        // Runs once, in the frame when the countdown ends.
        if (isClaimable && !wasClaimable) manager.RefreshNoticeIcon();
        claimButton.Interactable = wasClaimable = isClaimable;

        // The countdown text is composed only when the second changes, not every frame.
        if (isClaimable) buttonText.Text = GlobalContext.GetLocalizedValue("CLAIM");
        else if (seconds != shownSeconds) buttonText.Text = Durations.DaysAndClock(seconds);
        shownSeconds = seconds;
    }

    private static void ShowAmount(Label label, BigInteger amount)
    {
        // Hides the amount's whole group, not just its label, when there is nothing to pay.
        label.Owner.Parent!.SetActive(amount > 0);
        label.Text = GlobalContext.FormatPrice(amount);
    }
}
