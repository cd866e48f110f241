/*
 * Listens for cash and gems being added to the player's wallet and answers with a short burst of
 * icons. Play picks the target and the sprite, LaunchBatch releases the icons one after another,
 * and Launch animates each and returns it to the pool. Nothing flies while a run is in progress.
 * Waits and tweens use unscaled time, so the effect does not depend on the game's time scale.
 */
namespace Saltwake.Game.Meta;

/// <summary>
/// Sends cash or gems flying from the middle of the screen into their display. Its object must cover the canvas.
/// </summary>
public sealed class CurrencyFlyEffect : Component
{
    private const float LaunchInterval = 0.04f;
    private const float ScatterRadius = 40;
    private const float PopDuration = 0.15f;
    private const float FadeDuration = 0.1f;
    private const float HoverDuration = 0.1f;
    private const float FlightDuration = 0.4f;
    private const float ArrivalScale = 0.5f;

    public required Sprite coinSprite;
    public required Sprite gemSprite;
    public required Template flyingIconTemplate;
    public int maxIcons = 10;
    public int poolPrewarmCount = 15;

    /// <summary>
    /// Holds idle, inactive icons. When it runs dry a new icon is created, which joins the pool
    /// after its flight, so the pool can outgrow poolPrewarmCount.
    /// </summary>
    private readonly Queue<SceneObject> pool = [];
    private RectTransform canvasRect = null!;
    private PlayerState? wallet;

    public static CurrencyFlyEffect Instance { get; private set; } = null!;

    // The lobby comes back only with the next scene: a level that the run's experience reaches on the end screen
    // pays its gems, but they must not fly over that screen towards a counter that is no longer shown.
    private static bool IsRunInProgress => MatchManager.Instance.gameStarted;

    public void Play(CurrencyType type, int amount)
    {
        if (amount <= 0 || IsRunInProgress) return;

        // With no display of the currency on screen, the icons head for the middle of the bottom
        // edge: a canvas 1,920 high gives (0, -960).
        var target = CurrencySubscriber.GetActiveTarget(type) is { } display
            ? canvasRect.ToLocal(display.Position)
            : new Vector2(0, -canvasRect.Size.Y / 2);
        var sprite = type is CurrencyType.Gem or CurrencyType.MatchGem ? gemSprite : coinSprite;
        // The icons suggest the amount rather than count it: with maxIcons at 10, a gain of 3
        // sends 3 and a gain of 250 sends 10.
        StartRoutine(LaunchBatch(sprite, Math.Min(amount, maxIcons), target));
    }

    protected override void OnWake()
    {
        Instance = this;
        canvasRect = (RectTransform)Transform;
        for (var i = 0; i < poolPrewarmCount; i++) pool.Enqueue(CreateIcon());
    }

    protected override void OnStart() => StartRoutine(FollowWallet());

    protected override void OnDestroyed()
    {
        // Still null if the object goes before the player state has loaded, in which case there is
        // nothing to unsubscribe.
        if (wallet is null) return;
        wallet.OnCashAdded -= OnCashAdded;
        wallet.OnGemsAdded -= OnGemsAdded;
    }

    private IEnumerator<Wait> FollowWallet()
    {
        yield return Wait.Until(static () => PlayerState.Instance.loaded);
        wallet = PlayerState.Instance;
        wallet.OnCashAdded += OnCashAdded;
        wallet.OnGemsAdded += OnGemsAdded;
    }

    /// <summary>
    /// Saturating keeps a huge gain positive: 1e12 becomes int.MaxValue, where a wrapped value
    /// could turn negative and be ignored by Play.
    /// </summary>
    private void OnCashAdded(double amount) => Play(CurrencyType.Cash, int.CreateSaturating(amount));

    private void OnGemsAdded(long amount) => Play(CurrencyType.Gem, int.CreateSaturating(amount));

    private SceneObject CreateIcon() => Owner.AddChild(flyingIconTemplate().Inactive());

    private IEnumerator<Wait> LaunchBatch(Sprite sprite, int count, Vector2 target)
    {
        // The run is checked again before each icon, since one may start during the batch; icons
        // already launched finish their flight.
        for (var i = 0; i < count && !IsRunInProgress; i++)
        {
            Launch(pool.TryDequeue(out var icon) ? icon : CreateIcon(), sprite, target);
            yield return Wait.RealSeconds(LaunchInterval);
        }
    }

    private void Launch(SceneObject icon, Sprite sprite, Vector2 target)
    {
        var (rect, group) = ((RectTransform)icon.Transform, icon.Require<CanvasGroup>());
        icon.Require<Image>().Sprite = sprite;
        rect.AnchoredPosition = new Vector2(Chance.ForLooks.Between(0, ScatterRadius), 0)
            .Rotated(Chance.ForLooks.Between(0, 360));
        // A pooled icon still has the scale and position of its last flight, so its starting state
        // is set before it becomes visible.
        rect.LocalScale = Vector2.Zero;
        group.Alpha = 0;
        icon.SetActive(true);

        // The steps last 0.15 + 0.1 + 0.4 + 0.1 = 0.75 seconds; the joined tweens run beside the
        // one appended before them. The icon may be reused only after that, hence the return to
        // the pool on completion.
        Tween.Sequence(icon)
            .Append(rect.TweenScale(1, PopDuration).Eased(Ease.OutBack))
            .Join(group.TweenAlpha(1, FadeDuration))
            .AppendInterval(HoverDuration)
            .Append(rect.TweenAnchoredPosition(target, FlightDuration).Eased(Ease.InCubic))
            .Join(rect.TweenScale(ArrivalScale, FlightDuration).Eased(Ease.InCubic))
            .Append(group.TweenAlpha(0, FadeDuration))
            .Unscaled()
            .OnComplete(() => pool.Enqueue(icon.Inactive()));
    }
}
