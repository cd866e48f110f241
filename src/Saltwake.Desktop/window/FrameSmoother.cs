namespace Saltwake.Desktop;

/// <summary>
/// Evens out measured frame times. The display shows frames at a steady beat while the loop wakes a little early or
/// late, and motion that followed the measurements would shimmer. No time is lost: what is held back is paid later.
/// </summary>
internal sealed class FrameSmoother
{
    private const float Jitter = 0.25f;
    private const float Adaptation = 0.05f;

    private float usual = 1f / 60;
    private float owed;

    public float Smooth(float measured)
    {
        var due = measured + owed;
        var isJitter = MathF.Abs(due - usual) <= usual * Jitter;
        var granted = isJitter ? usual + owed * Adaptation : MathF.Max(due, 0);

        owed = due - granted;
        // One long stall says nothing about the frames to come.
        usual += (MathF.Min(measured, usual * 2) - usual) * Adaptation;
        return granted;
    }
}
