/*
 * Ties a view's redraws to the delegator's two events: a change to the challenges redraws
 * everything through Refresh, while a countdown's tick calls UpdateTimers alone, so the rows are
 * not refilled every second.
 */
namespace Saltwake.Game.Meta;

/// <summary>Something that shows the daily challenges. It follows them only while it is itself shown.</summary>
public abstract class ChallengeView : LocalizedView
{
    protected static DailyChallengeDelegator Challenges => DailyChallengeDelegator.Instance;

    protected static string SuperChallengeClock => Durations.Clock(Challenges.superChallengeTimer);

    public override void Refresh()
    {
        // Before the save has loaded there is no slot to index.
        if (Challenges.selectedChallenges.Length == 0) return;

        UpdateDisplay();
        UpdateTimers();
    }

    protected abstract void UpdateDisplay();

    protected abstract void UpdateTimers();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Challenges.OnChallengesChanged += Refresh;
        Challenges.OnTimersChanged += UpdateTimers;
    }

    /// <summary>
    /// Mirrors OnEnabled; without it each new showing would add a second handler.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Challenges.OnChallengesChanged -= Refresh;
        Challenges.OnTimersChanged -= UpdateTimers;
    }
}
