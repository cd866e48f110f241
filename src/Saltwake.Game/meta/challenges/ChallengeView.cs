namespace Saltwake.Game.Meta;

/// <summary>Something that shows the daily challenges. It follows them only while it is itself shown.</summary>
public abstract class ChallengeView : Component
{
    protected static DailyChallengeDelegator Challenges => DailyChallengeDelegator.Instance;

    protected static string SuperChallengeClock => Clock(TimeSpan.FromSeconds(Challenges.superChallengeTimer));

    protected static string Clock(TimeSpan time) => $"{(int)time.TotalHours:D2}:{time.Minutes:D2}:{time.Seconds:D2}";

    protected abstract void UpdateDisplay();

    protected abstract void UpdateTimers();

    protected override void OnEnabled()
    {
        Challenges.OnChallengesChanged += Refresh;
        Challenges.OnTimersChanged += UpdateTimers;
        Localisation.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisabled()
    {
        Challenges.OnChallengesChanged -= Refresh;
        Challenges.OnTimersChanged -= UpdateTimers;
        Localisation.Changed -= Refresh;
    }

    private void Refresh()
    {
        if (Challenges.selectedChallenges.Length == 0) return;

        UpdateDisplay();
        UpdateTimers();
    }
}
