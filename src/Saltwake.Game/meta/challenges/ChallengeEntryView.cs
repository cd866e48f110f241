/*
 * Copies the state of the challenges into the lobby's widgets. UpdateDisplay sets the badge, the
 * slider and the progress, and shows or hides the countdown's label, whose text UpdateTimers
 * rewrites while a super challenge runs.
 */
using static Saltwake.Game.Meta.DailyChallengeDelegator;

namespace Saltwake.Game.Meta;

/// <summary>The lobby's way to the challenges: a badge for a waiting reward, and a running super challenge.</summary>
public sealed class ChallengeEntryView : ChallengeView
{
    public required SceneObject challengeNoticeIcon;
    public required Slider superChallengeSlider;
    public required Label superChallengeTimerText;
    public required Label superChallengeProgressText;

    protected override void UpdateDisplay()
    {
        challengeNoticeIcon.SetActive(Challenges.HasRewardWaiting);
        superChallengeSlider.Owner.SetActive(Challenges.IsSuperChallengeRunning);
        superChallengeTimerText.Owner.SetActive(Challenges.IsSuperChallengeRunning);

        var progress = Challenges.challengeProgress[SuperSlot];
        // The slider takes the share of the goal reached, so 45 of 60 gives 0.75, and is set even
        // while hidden.
        superChallengeSlider.Value = (float)progress / Challenges.selectedChallenges[SuperSlot].Goal;
        superChallengeProgressText.SetNumber((long)progress);
    }

    protected override void UpdateTimers()
    {
        if (Challenges.IsSuperChallengeRunning) superChallengeTimerText.Text = SuperChallengeClock;
    }
}
