namespace Saltwake.Game.Meta;

/// <summary>Pays cash for the time away. It must load after the core upgrades, which raise its cap.</summary>
public sealed class OfflineRewardsManager : Component, IDataPersistence
{
    public const int MIN_OFFLINE_MINUTES = 5;
    public const int MAX_OFFLINE_MINUTES = 300;
    public const double BASE_MAX_OFFLINE_COINS = 2000;

    private const int ShownDecimals = 2;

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

        collectRewardTimeText.Text = Describe((long)minutesAway);
        cashEarnedOffline = Math.Min(minutesAway, MAX_OFFLINE_MINUTES) * Cap() / MAX_OFFLINE_MINUTES;
        StartRoutine(PayOnceLoaded());
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data) { }

    private IEnumerator<Wait> PayOnceLoaded()
    {
        while (!DataPersistenceManager.Instance.gameLoaded) yield return Wait.Frame;
        PlayerState.Instance.AddCash(cashEarnedOffline);
        collectRewardCashText.Text = GlobalContext.FormatPrice(new BigInteger(cashEarnedOffline), ShownDecimals);
        UIDelegation.Instance.RevealElement(collectRewardPanel);
    }

    private static double Cap() => BASE_MAX_OFFLINE_COINS
        * (CoreUpgradesManager.Instance.OrNull()?.GetTotalMultiplier(CoreUpgradeEffectType.OfflineCoinBonus) ?? 1);

    private static string Describe(long totalMinutes)
    {
        var (days, rest) = Math.DivRem(totalMinutes, TimeSpan.MinutesPerDay);
        var (hours, minutes) = Math.DivRem(rest, TimeSpan.MinutesPerHour);
        return (days > 0 ? $"{days}d " : "") + (hours > 0 ? $"{hours}h " : "") + $"{minutes}m";
    }
}
