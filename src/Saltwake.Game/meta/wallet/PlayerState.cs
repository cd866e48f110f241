namespace Saltwake.Game.Meta;

/// <summary>The wallet and the account level. It refuses no spend: whoever spends checks the balance first.</summary>
public sealed class PlayerState : Component, IDataPersistence
{
    private const int GemsPerLevel = 10;
    private const int MaxLevelUpGems = 400;
    private const float BaseOfferGems = 50;
    private const double BaseOfferCash = 600;
    private const double OfferGrowth = 1.2;
    private const int OfferDigits = 2;

    public BigInteger userCash;
    public BigInteger userXP;
    public BigInteger moneyEarned;
    public BigInteger userGems;
    public BigInteger gemsEarned;
    public bool loaded;
    public SceneObject[] gemCashPurchasePanels = [];

    public static PlayerState Instance { get; private set; } = null!;

    /// <summary>The cash balance, in its short form.</summary>
    public event Action<string>? OnCashChanged;

    /// <summary>The gem balance, in its short form.</summary>
    public event Action<string>? OnGemsChanged;

    /// <summary>The whole account level, and the fraction reached towards the next.</summary>
    public event Action<string, float>? OnXPChanged;

    /// <summary>The amount of a credit, or of a spend when negative.</summary>
    public event Action<double>? OnCashAdded;

    /// <inheritdoc cref="OnCashAdded"/>
    public event Action<long>? OnGemsAdded;

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        DevConsole.Register<double>("AddCash", "Add free cash", AddCash);
        DevConsole.Register<long>("AddGems", "Add free gems", AddGems);
    }

    public void AddCash(double cashToAdd)
    {
        var amount = new BigInteger(cashToAdd);
        userCash += amount;
        if (cashToAdd > 0) moneyEarned += amount;
        AnnounceCash();
        OnCashAdded?.Invoke(cashToAdd);
    }

    public void AddGems(long gemsToAdd)
    {
        userGems += gemsToAdd;
        gemsEarned += gemsToAdd;
        AnnounceGems();
        OnGemsAdded?.Invoke(gemsToAdd);
    }

    public void ResetCash()
    {
        userCash = 0;
        AnnounceCash();
    }

    /// <summary>Adds experience and pays the gems of every level that it gains.</summary>
    public void AddXp(float XPEarned)
    {
        var before = AccountLevel.Of(userXP).Whole;
        userXP += new BigInteger(XPEarned);
        var after = AccountLevel.Of(userXP).Whole;

        for (var level = before; loaded && level < after; level++) AddGems(CalculateLevelUpGemRewards(level));
        AnnounceLevel();
    }

    public float GetUserLevel()
    {
        var (whole, fraction) = AccountLevel.Of(userXP);
        return whole + fraction;
    }

    /// <summary>The gems paid for rising from this level to the next.</summary>
    public int CalculateLevelUpGemRewards(int newLevel) =>
        (int)Math.Clamp(GemsPerLevel * (newLevel + 1L), 0, MaxLevelUpGems);

    /// <summary>Sets the cash of every gems-for-cash offer. A larger offer gives more for each gem.</summary>
    public void UpdateGemCashPurchasePanels()
    {
        foreach (var offer in gemCashPurchasePanels.Select(panel => panel.Require<GemCashPurchasePanel>()))
        {
            var cash = Math.Pow(offer.gemPrice / BaseOfferGems, OfferGrowth) * BaseOfferCash;
            offer.UpdateCashAmount(GlobalContext.RoundToSignificantDigits(cash, OfferDigits));
        }
    }

    public BigInteger GetUserCash() => userCash;

    public BigInteger GetUserGems() => userGems;

    public BigInteger GetMoneyEarned() => moneyEarned;

    public Task LoadDataAsync(GameData data)
    {
        userCash = Amount.Parse(data.userCash);
        userXP = Amount.Parse(data.userXP);
        moneyEarned = Amount.Parse(data.moneyEarned);
        userGems = Amount.Parse(data.userGems);
        gemsEarned = Amount.Parse(data.gemsEarned);
        StartRoutine(AnnounceOnceLoaded());
        loaded = true;
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data)
    {
        data.userCash = Amount.ToText(userCash);
        data.userXP = Amount.ToText(userXP);
        data.moneyEarned = Amount.ToText(moneyEarned);
        data.userGems = Amount.ToText(userGems);
        data.gemsEarned = Amount.ToText(gemsEarned);
    }

    private IEnumerator<Wait> AnnounceOnceLoaded()
    {
        yield return Wait.Until(LoadingScreen.Instance.DoneLoading);

        UpdateGemCashPurchasePanels();
        AnnounceCash();
        AnnounceGems();
        AnnounceLevel();
    }

    private void AnnounceCash() => OnCashChanged?.Invoke(GlobalContext.FormatPrice(userCash));

    private void AnnounceGems() => OnGemsChanged?.Invoke(GlobalContext.FormatPrice(userGems));

    private void AnnounceLevel()
    {
        var (whole, fraction) = AccountLevel.Of(userXP);
        OnXPChanged?.Invoke(whole.ToString(), fraction);
    }
}
