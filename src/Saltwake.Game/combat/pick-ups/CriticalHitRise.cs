/*
 * Poses a transform for a progress from 0 to 1, computed afresh from the start point in each call.
 * The climb and the tilt are drawn once, when the value is built, so a mark keeps its course,
 * while the jitter is drawn anew in each Pose. Opacity is left for the caller to apply.
 */
namespace Saltwake.Game.Combat;

/// <summary>The path of a critical-hit mark: it pops, shivers as it climbs, and fades.</summary>
internal readonly struct CriticalHitRise(Vector2 start)
{
    private const float Height = 20;
    private const float LeftmostDrift = -0.12f;
    private const float RightmostDrift = 0.13f;
    private const int MostTilt = 2;
    private const float Shiver = 6;
    private const float LeastJitter = -0.02f;
    private const float MostJitter = 0.05f;
    private const float PopEndsAt = 0.12f;
    private const float FadeStartsAt = 0.7f;
    private const float FirstScale = 0.75f;
    private const float PoppedScale = 1.5f;
    private const float LastScale = 1.25f;

    // The mark is a look only, so none of its draws may move the dice of play.
    private readonly Vector2 climb = new(Chance.ForLooks.Between(LeftmostDrift, RightmostDrift), Height);
    private readonly int tilt = Chance.ForLooks.Next(-MostTilt, MostTilt);

    /// <summary>
    /// Stays 1 until progress 0.7, then falls evenly to 0: at 0.85 it is 0.5.
    /// </summary>
    public static float Opacity(float progress) => 1 - Maths.Clamp01((progress - FadeStartsAt) / (1 - FadeStartsAt));

    public void Pose(Transform mark, float progress)
    {
        var climbed = Ease.OutCubic.At(progress);
        mark.Position = start + climb * climbed + RandomPointInUnitCircle() * (1 - progress) * Shiver;
        mark.Rotation = tilt * (1 - climbed);
        // OutBack overshoots its end, so the clamp holds the pop at 1.5. From 0.12 on the scale
        // shrinks evenly: at 0.56 it is 1.375.
        mark.LocalScale = new Vector2(progress < PopEndsAt
            ? float.Lerp(FirstScale, PoppedScale, Maths.Clamp01(Ease.OutBack.At(progress / PopEndsAt)))
            : float.Lerp(PoppedScale, LastScale, (progress - PopEndsAt) / (1 - PopEndsAt)));
    }

    private static Vector2 RandomPointInUnitCircle() =>
        new(Chance.ForLooks.Between(LeastJitter, MostJitter), Chance.ForLooks.Between(LeastJitter, MostJitter));
}
