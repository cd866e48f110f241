/*
 * Binds a label to one currency of the player or of the current match. Once loading is done it
 * subscribes to that currency's change event, and each change makes UpdateText read the amount
 * afresh and start a roll that OnFrame advances. Disabling the object ends both the roll and the
 * subscription, and enabling it sets them up again. The enabled displays also form a shared
 * registry, through which GetActiveTarget finds a label on screen.
 */
namespace Saltwake.Game.Meta;

/// <summary>Keeps the label on its object showing one currency, and rolls it to each new amount.</summary>
public sealed class CurrencySubscriber : Component
{
    private const float RollDuration = 0.5f;

    /// <summary>A roll advances in millionths, so that amounts beyond a float's precision stay exact.</summary>
    private const int RollSteps = 1_000_000;

    /// <summary>
    /// OnEnabled appends and OnDisabled removes, so the order is that of enabling, which
    /// GetActiveTarget relies on.
    /// </summary>
    private static readonly List<CurrencySubscriber> registry = [];

    public required CurrencyType currencyType;
    public bool interpolate = true;

    private Label text = null!;
    private BigInteger currentValue;
    private BigInteger rollStart;
    private BigInteger rollTarget;
    /// <summary>
    /// A value of RollDuration or more means that no roll is under way.
    /// </summary>
    private float rollElapsed = RollDuration;
    private Routine? subscribeRoutine;
    private Action? unsubscribe;

    /// <summary>Of the displays of the currency with a corner on screen, the one enabled the longest.</summary>
    public static RectTransform? GetActiveTarget(CurrencyType type) => registry
        .Where(display => display.currencyType == type)
        .Select(display => display.text.RectTransform)
        .FirstOrDefault(label => HasCornerOnScreen(label.ScreenRect));

    /// <summary>
    /// A roll starts from the number now shown, so a change in the middle of one causes no jump: if
    /// the label has reached 430 on its way to 500 and the amount becomes 800, it goes on from 430
    /// to 800.
    /// </summary>
    public void UpdateText()
    {
        (rollStart, rollTarget) = (currentValue, ReadAmount());
        rollElapsed = interpolate ? 0 : RollDuration;
        Show(interpolate ? rollStart : rollTarget);
    }

    protected override void OnWake() => text = Owner.Require<Label>();

    protected override void OnEnabled()
    {
        registry.Add(this);
        subscribeRoutine = StartRoutine(SubscribeOnceLoaded());
    }

    protected override void OnFrame()
    {
        if (rollElapsed >= RollDuration) return;
        rollElapsed += Time.UnscaledDelta;

        var progress = (int)MathF.Round(Ease.OutCubic.At(Maths.Clamp01(rollElapsed / RollDuration)) * RollSteps);
        var rolled = (rollTarget - rollStart) * progress;
        // Adding half a step with the sign of the change rounds to the nearest unit in both
        // directions, as the division drops the remainder. Halfway, at 500,000 steps, 100 to 103
        // shows 102, and 103 to 100 shows 101. At the full 1,000,000 steps the result is exactly
        // rollTarget.
        var value = rollStart + (rolled + rolled.Sign * (RollSteps / 2)) / RollSteps;
        if (value != currentValue) Show(value);
    }

    protected override void OnDisabled()
    {
        rollElapsed = RollDuration;
        registry.Remove(this);
        // Stopped in case loading is not done yet, or the routine could subscribe a disabled
        // display; unsubscribe is then still null.
        subscribeRoutine?.Stop();
        unsubscribe?.Invoke();
        unsubscribe = null;
    }

    private IEnumerator<Wait> SubscribeOnceLoaded()
    {
        yield return Wait.Until(static () => LoadingScreen.Instance.DoneLoading());
        // The event's text is ignored because UpdateText reads the exact amount itself. The call
        // after it fetches the current amount, which no event would announce.
        unsubscribe = Subscribe(_ => UpdateText());
        UpdateText();
    }

    /// <summary>Follows the currency's changes, and returns the way to stop.</summary>
    private Action? Subscribe(Action<string> changed)
    {
        // Each returned action captures the same delegate that was added, as removing a different
        // one would leave the subscription in place.
        switch (currencyType)
        {
            case CurrencyType.Cash:
                PlayerState.Instance.OnCashChanged += changed;
                return () => PlayerState.Instance.OnCashChanged -= changed;
            case CurrencyType.Gem:
                PlayerState.Instance.OnGemsChanged += changed;
                return () => PlayerState.Instance.OnGemsChanged -= changed;
            case CurrencyType.Container:
                PlayerMatchEconomy.Instance.OnContainersChanged += changed;
                return () => PlayerMatchEconomy.Instance.OnContainersChanged -= changed;
            case CurrencyType.MatchCash:
                MatchManager.Instance.OnMatchCashChanged += changed;
                return () => MatchManager.Instance.OnMatchCashChanged -= changed;
            case CurrencyType.MatchGem:
                MatchManager.Instance.OnMatchGemChanged += changed;
                return () => MatchManager.Instance.OnMatchGemChanged -= changed;
            default:
                return null;
        }
    }

    private BigInteger ReadAmount() => currencyType switch
    {
        CurrencyType.Cash => PlayerState.Instance.userCash,
        CurrencyType.Gem => PlayerState.Instance.userGems,
        CurrencyType.Container => PlayerMatchEconomy.Instance.containers,
        CurrencyType.MatchCash => MatchManager.Instance.cashEarnedThisMatch,
        CurrencyType.MatchGem => MatchManager.Instance.gemsEarnedThisMatch,
        _ => BigInteger.Zero,
    };

    private static bool HasCornerOnScreen(Rect rect)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        return screen.Contains(rect.Min) || screen.Contains(rect.Max)
            || screen.Contains(new Vector2(rect.X, rect.Top)) || screen.Contains(new Vector2(rect.Right, rect.Y));
    }

    private void Show(BigInteger value)
    {
        currentValue = value;
        text.SetText(GlobalContext.FormatPrice(value));
    }
}
