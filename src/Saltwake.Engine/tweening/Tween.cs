namespace Saltwake.Engine.Tweening;

/// <summary>
/// An animation that plays from the moment it is made, on game time unless told otherwise. It dies with its owner
/// and with the scene.
/// </summary>
public abstract class Tween
{
    private readonly IDestructible? owner;
    private Action? completed;
    private bool isUnscaled;
    private float elapsed;

    private protected Tween(IDestructible? owner)
    {
        this.owner = owner;
        Restart();
    }

    public float Duration { get; private protected set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; }

    internal bool IsListed { get; set; }

    internal bool IsInSequence { get; set; }

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Moves a value from wherever it stands when the tween begins.</summary>
    public static Tween To(IDestructible? owner, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(owner, get, set, end, duration, float.Lerp);

    public static Tween To(IDestructible? owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(owner, get, set, end, duration, Vector2.Lerp);

    public static Sequence Sequence(IDestructible? owner) => new(owner);

    /// <summary>Calls back after a delay.</summary>
    public static Tween After(IDestructible? owner, float delay, Action callback) =>
        Sequence(owner).AppendInterval(delay).OnComplete(callback);

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays on real time, also while the game is frozen. A sequence decides this for all its parts.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Plays again from the value's present state, so that a frequent animation need not be rebuilt.</summary>
    public void Restart()
    {
        IsActive = true;
        elapsed = 0;
        Rewind();
        if (!IsInSequence) Tweener.Add(this);
    }

    internal void Advance() => Seek(elapsed += isUnscaled ? Time.UnscaledDelta : Time.Delta);

    internal void Seek(float time)
    {
        if (owner is { IsDestroyed: true }) Kill();
        if (!IsActive) return;
        Apply(Math.Min(time, Duration));
        if (time < Duration || !IsActive) return;
        IsActive = false;
        completed?.Invoke();
    }

    private protected abstract void Apply(float time);

    private protected abstract void Rewind();
}
