namespace Saltwake.Game.Meta;

/// <summary>Pays cash for the time away. It must load after the core upgrades, which raise its cap.</summary>
public sealed class OfflineRewardsManager : Component, IDataPersistence
{
    public const int MIN_OFFLINE_MINUTES = 5;
    public const int MAX_OFFLINE_MINUTES = 300;
    public const double BASE_MAX_OFFLINE_COINS = 2000;

    /// <summary>Boosts come in hundredths and fortieths, whose sums never have more than three decimals.</summary>
    private const int MultiplierDecimals = 4;

    public required SceneObject collectRewardPanel;
    public required Label collectRewardCashText;
    public required Label collectRewardTimeText;

    private double cashEarnedOffline;

    /// <summary>Only closes the panel: the cash was paid when it opened.</summary>
    public void CollectOfflineRewards() => UIDelegation.Instance.HideElement(collectRewardPanel);

    public Task LoadDataAsync(GameData data)
    {
        var minutesAway = ((double)GlobalContext.GetCurrentTime() - data.offlineTime) / TimeSpan.SecondsPerMinute;
        if (minutesAway < MIN_OFFLINE_MINUTES) return Task.CompletedTask;

        collectRewardTimeText.Compose(() => Durations.Rough((long)minutesAway));
        cashEarnedOffline = Math.Min(minutesAway, MAX_OFFLINE_MINUTES) * Cap() / MAX_OFFLINE_MINUTES;
        StartRoutine(PayOnceLoaded(data));
        return Task.CompletedTask;
    }

    // The time away is measured from the stamp that every synchronous save writes; there is nothing else to keep.
    public void SaveData(ref GameData data) { }

    private IEnumerator<Wait> PayOnceLoaded(GameData data)
    {
        yield return Wait.Until(LoadingScreen.Instance.DoneLoading);

        // A background save stamps no time. One that kept the cash with the old stamp would pay again after a crash.
        data.offlineTime = GlobalContext.GetCurrentTime();
        PlayerState.Instance.AddCash(cashEarnedOffline);
        collectRewardCashText.Text = GlobalContext.FormatPrice(new BigInteger(cashEarnedOffline));
        UIDelegation.Instance.RevealElement(collectRewardPanel);
    }

    // The multiplier is a sum of single-precision boosts: 1.31 arrives as 1.3099999, which would pay 2619 of 2620.
    private static double Cap() => BASE_MAX_OFFLINE_COINS * Math.Round(
        CoreUpgradesManager.Instance.OrNull()?.GetTotalMultiplier(CoreUpgradeEffectType.OfflineCoinBonus) ?? 1,
        MultiplierDecimals);
}
