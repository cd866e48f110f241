namespace Saltwake.Engine.Tweening;

/// <summary>Tweens, pauses and callbacks on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastAppendedStart;

    internal Sequence(IDestructible? owner) : base(owner) { }

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedStart = Duration, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(After(null, 0, callback));

    public Sequence Insert(float start, Tween tween)
    {
        tween.IsInSequence = true;
        parts.Add((start, tween));
        Duration = Math.Max(Duration, start + tween.Duration);
        return this;
    }

    private protected override void Apply(float time)
    {
        for (var i = 0; i < parts.Count && IsActive; i++)
        {
            var (start, tween) = parts[i];

            // Rounding must not leave a part a hair short of its end when the sequence ends.
            if (time >= start + tween.Duration) tween.Seek(tween.Duration);
            else if (time >= start) tween.Seek(time - start);
        }
    }

    private protected override void Rewind()
    {
        foreach (var (_, tween) in parts) tween.Restart();
    }
}
