using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Meta;

/// <summary>The six challenges, with the super challenge's start button and the time to the reset.</summary>
public sealed class ChallengePanelView : ChallengeView
{
    public required Label dailyTimerText;
    public required ChallengeRow[] challengeButtons;
    public required SceneObject superChallengeStartButtonGO;
    public required Label superChallengeStartButtonText;

    protected override void UpdateDisplay()
    {
        for (var slot = 0; slot < challengeButtons.Length; slot++) challengeButtons[slot].Show(Challenges, slot);
        superChallengeStartButtonGO.Require<Button>().Interactable = Challenges.CanStartSuperChallenge;
        // Follows the collection as it changes, not only as it loads, so a new day brings the button back at once.
        superChallengeStartButtonGO.SetActive(!Challenges.challengeCollection[SuperSlot]);
    }

    protected override void UpdateTimers()
    {
        var timeString = Durations.Clock((long)Challenges.timeRemaining.TotalSeconds);
        dailyTimerText.Text = GlobalContext.GetLocalizedValue("RESETS IN {0}", timeString);
        superChallengeStartButtonText.Text =
            Challenges.IsSuperChallengeRunning ? SuperChallengeClock : GlobalContext.GetLocalizedValue("START");
    }
}
