/*
 * Plays the closing summary of a run as a routine. Play resets the sections and figures to zero
 * and starts the routine, which pops up each section in turn and rolls the figures of two of them.
 * OnFrame watches for a tap meanwhile and sets a flag that the loops check. Whether or not the
 * player skipped, the routine ends by setting the full scale, the final figures and the heat map.
 */
namespace Saltwake.Game.Run;

/// <summary>Pops the end screen's sections in one by one and rolls up their figures. A tap skips to the end.</summary>
public sealed class EndScreen : Component
{
    private const float POP_DURATION = 0.4f;
    private const float COUNTER_ROLL_DURATION = 1.5f;
    private const float SectionPause = 0.6f;
    /// <summary>
    /// Paired by position with the rows and with the values in ShowJourney, so all three must keep
    /// the same order.
    /// </summary>
    private static readonly string[] StatNames = ["TIME", "DAMAGE", "DESTROYED", "WAVES"];

    public required RectTransform title;
    public required RectTransform yourShipsRecovered;
    public required RectTransform yourJourney;
    public required RectTransform home;
    public required Label cashText;
    public required Label gemText;

    /// <summary>The rows of time, damage, enemies destroyed and waves, in that order.</summary>
    public required IReadOnlyList<StatTextPair> statTextPairs;

    /// <summary>Dresses the title for the reason that the run ended.</summary>
    public required Action<string> showOutcome;

    private RunSummary run = null!;
    private RectTransform[] sections = [];
    private bool skipRequested;
    private bool heatmapSet;
    private Routine? endAnimationRoutine;

    public static string FormatDuration(float seconds)
    {
        // Fractions are cut off, and negative, infinite or NaN input counts as 0. For example,
        // 3725.9 gives 3725 seconds, then 62 minutes and 5 seconds, then "1:02:05"; 65 gives
        // "1:05".
        var whole = float.IsFinite(seconds) ? (long)Math.Max(seconds, 0) : 0;
        var (minutes, rest) = Math.DivRem(whole, TimeSpan.SecondsPerMinute);
        (var hours, minutes) = Math.DivRem(minutes, TimeSpan.MinutesPerHour);
        return hours > 0 ? $"{hours}:{minutes:00}:{rest:00}" : $"{minutes}:{rest:00}";
    }

    public void Play(RunSummary summary)
    {
        run = summary;
        sections = [title, yourShipsRecovered, yourJourney, home];
        foreach (var section in sections) section.LocalScale = Vector2.Zero;
        foreach (var (row, name) in statTextPairs.Zip(StatNames)) row.label.Localize(name);
        showOutcome(run.EndReason);
        ShowEarnings(0);
        ShowJourney(0);
        endAnimationRoutine = StartRoutine(Animate());
    }

    /// <summary>
    /// Only a press while the routine runs counts, so an earlier tap does not skip the screen.
    /// </summary>
    protected override void OnFrame() =>
        skipRequested |= endAnimationRoutine is { IsRunning: true } && Pointers.AnyPressed;

    private IEnumerator<Wait> Animate()
    {
        // TakeWhile tests the flag before each section, so a tap stops further sections from
        // popping up. The pause of the current section is still waited out.
        foreach (var section in sections.TakeWhile(_ => !skipRequested))
        {
            // The pop is not waited for, so a section grows while its figures roll.
            section.TweenScale(1, POP_DURATION).Eased(Ease.OutBack).Unscaled();
            if (section == yourShipsRecovered) yield return Wait.For(Roll(ShowEarnings));
            if (section == yourJourney)
            {
                SetHeatmap();
                yield return Wait.For(Roll(ShowJourney));
            }

            yield return Wait.RealSeconds(SectionPause);
        }

        // The 0.6 second pause outlasts the 0.4 second pop, so no pop is still running to
        // overwrite this scale.
        foreach (var section in sections) section.LocalScale = Vector2.One;
        ShowEarnings(1);
        ShowJourney(1);
        SetHeatmap();
    }

    private IEnumerator<Wait> Roll(Action<double> show)
    {
        for (var elapsed = 0f; elapsed < COUNTER_ROLL_DURATION && !skipRequested;)
        {
            elapsed += Time.UnscaledDelta;
            // Fast at first, then slowing: halfway, at 0.75 seconds, the fraction is 1 - 0.5³ =
            // 0.875.
            show(Ease.OutCubic.At(Maths.Clamp01(elapsed / COUNTER_ROLL_DURATION)));
            yield return Wait.Frame;
        }

        // Reached after a skip too, so the figures never stop partway.
        show(1);
    }

    private void ShowEarnings(double fraction)
    {
        // The cast cuts off the fraction: 500 at 0.875 is 437.5 and shows as 437.
        cashText.Text = GlobalContext.FormatPrice((long)(run.Cash * fraction), 2);
        gemText.Text = GlobalContext.FormatPrice((long)(run.Gems * fraction), 2);
    }

    private void ShowJourney(double fraction)
    {
        string[] values =
            [FormatDuration(run.Seconds * (float)fraction), Share(run.Damage), Share(run.Kills), Share(run.Levels)];
        foreach (var (row, value) in statTextPairs.Zip(values)) row.value.Text = value;

        // Rounded rather than cut off, so small counts move early: 3 at 0.875 is 2.625 and shows
        // as 3.
        string Share(long total) => GlobalContext.FormatPrice((long)Math.Round(total * fraction), 2);
    }

    private void SetHeatmap()
    {
        // Called both from the journey section and at the end, which covers a skip before that
        // section; the flag lets only the first call through.
        if (heatmapSet) return;
        heatmapSet = true;
        HeatMapManager.Instance.SetTexture();
    }
}

/// <summary>One row of the end screen's journey statistics.</summary>
public sealed record StatTextPair(Label label, Label value);
