/*
 * Eases a value through the given delegates, reading its start at the first Apply after a Rewind.
 */
namespace Saltwake.Engine.Tweening;

/// <summary>Eases one value to its end.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T? start;

    /// <summary>
    /// The base constructor calls Rewind before these fields are set, so Rewind must not use them.
    /// </summary>
    public ValueTween(
        IDestructible? owner, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(owner) => (this.get, this.set, this.end, this.lerp, Duration) = (get, set, end, lerp, duration);

    /// <summary>
    /// A zero duration goes straight to the end, without dividing.
    /// </summary>
    private protected override void Apply(float time)
    {
        start ??= get();
        set(time < Duration ? lerp(start.Value, end, Ease.At(time / Duration)) : end);
    }

    private protected override void Rewind() => start = null;
}
