using System.Globalization;

namespace Saltwake.Game.Meta;

/// <summary>How a base value and a research multiplier make the value that is shown.</summary>
internal enum PreviewStatFormula
{
    Multiplied,
    InverseMultiplier,
    RoundedMultiplier,
    BonusPercent,
    NitroStrength,
}

/// <summary>A stat as the research page presents it: its caption, its formula and the form of its numbers.</summary>
internal sealed record PreviewStat(
    string Label, PreviewStatFormula Formula, float BaseValue, string Suffix = "", int Decimals = 0)
{
    /// <summary>The one suffix that is a word, and so a localisation key.</summary>
    public const string Seconds = "s";

    private const float RelativeTolerance = 1e-6f;
    private const float AbsoluteTolerance = 8 * float.Epsilon;

    /// <summary>The row for three multipliers: today's, with the inspected node, and with the whole tree.</summary>
    public PreviewStatRow BuildPreviewRow(float multiplier, float previewMultiplier, float maxMultiplier)
    {
        var (current, preview) = (ValueAt(multiplier), ValueAt(previewMultiplier));
        var (min, max) = GetPreviewStatRange(maxMultiplier);
        var highlighted = !AreClose(current, preview);
        var (shownNow, shownThen) = (Shown(current), Shown(preview));
        var text = highlighted
            ? $"{FormatStatValue(shownNow)} -> {FormatStatValue(shownThen)} ({FormatSignedDelta(shownThen - shownNow)})"
            : FormatStatValue(shownNow);
        return new PreviewStatRow(
            Label, text, NormalizePreviewBarValue(current, min, max), NormalizePreviewBarValue(preview, min, max),
            highlighted);
    }

    private float ValueAt(float multiplier) => Formula switch
    {
        PreviewStatFormula.InverseMultiplier => BaseValue / multiplier,
        PreviewStatFormula.RoundedMultiplier => MathF.Round(BaseValue * multiplier),
        PreviewStatFormula.BonusPercent => Math.Min(multiplier - 1, DamageableEntity.MostCritChance) * 100,
        PreviewStatFormula.NitroStrength => BaseValue * multiplier + PlayerMovement.BASE_NITRO_MULTIPLIER_OFFSET,
        _ => BaseValue * multiplier,
    };

    private (float Min, float Max) GetPreviewStatRange(float maxMultiplier)
    {
        if (BaseValue <= 0 && Formula != PreviewStatFormula.BonusPercent) return (0, 1);

        var (low, high) = (ValueAt(1), ValueAt(maxMultiplier));
        var (min, max) = (Math.Max(Math.Min(low, high), 0), Math.Max(low, high));
        return (min, AreClose(min, max) ? min + 1 : max);
    }

    private float NormalizePreviewBarValue(float value, float min, float max)
    {
        if (AreClose(min, max)) return 0.5f;

        var gained = Formula == PreviewStatFormula.InverseMultiplier ? max - value : value - min;
        return Math.Clamp(gained / (max - min), 0, 1);
    }

    // The change is worked out from the two figures as shown, so that it is always their difference: from the exact
    // values, 89.4 -> 92.6 would read "89 -> 93 (+3)".
    private double Shown(float value) => Decimals > 0
        ? Math.Round(value, Decimals, MidpointRounding.AwayFromZero)
        : MathF.Round(value);

    private string FormatStatValue(double shown) =>
        shown.ToString($"F{Decimals}", CultureInfo.CurrentCulture)
        + (Suffix == Seconds ? GlobalContext.GetLocalizedValue(Seconds) : Suffix);

    private string FormatSignedDelta(double delta) => (delta >= 0 ? "+" : "") + FormatStatValue(delta);

    private static bool AreClose(float a, float b) =>
        Math.Abs(a - b) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), AbsoluteTolerance);
}
