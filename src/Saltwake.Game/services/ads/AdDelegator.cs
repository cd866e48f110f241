namespace Saltwake.Game.Services;

/// <summary>The lobby's two rewarded-video slots. Every load switches them off, so no player meets an ad.</summary>
public sealed class AdDelegator : Component, IDataPersistence
{
    private const string BoostSlot = "Boost";
    private const string CrateSlot = "Crate";
    private const int BoostSeconds = 300;

    public required SupplyCrateDelegator supplyCrateDelegator;

    /// <summary>Covers the lobby while an ad is on its way to the screen.</summary>
    public required SceneObject customAdScreen;

    public bool adsInitialized;
    public bool disableAds;
    public bool adShowing;

    /// <summary>Seconds left of a boost.</summary>
    public int rewardAdTimer;

    private IRewardedAd? rewardedAd;
    private IRewardedAd? crateAd;
    private Routine? boostRoutine;

    public static AdDelegator Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    public Task LoadDataAsync(GameData data)
    {
        disableAds = true;
        return Task.CompletedTask;
    }

    // The ads are switched off again at every load, so there is nothing to keep.
    public void SaveData(ref GameData data) { }

    public void LoadRewardedAd(string type)
    {
        if (disableAds || !adsInitialized) return;

        var ad = SaltwakeGame.Options.Platform.Ads?.Load(type);
        if (type == CrateSlot) crateAd = ad;
        else rewardedAd = ad;
    }

    public void ShowRewardedAd()
    {
        if (disableAds || adShowing) return;

        StartRoutine(Show(BoostSlot, rewardedAd, GrantBoost));
    }

    public void ShowCrateRewardedAd()
    {
        if (disableAds || adShowing) return;

        AnalyticsDelegator.Instance.AdWatchAttempt("Crate");
        StartRoutine(Show(CrateSlot, crateAd, supplyCrateDelegator.DoubleRewardsActivated));
    }

    /// <summary>Without an ad to show, the reward is the player's all the same.</summary>
    private IEnumerator<Wait> Show(string slot, IRewardedAd? ad, Action grantReward)
    {
        if (ad is not null)
        {
            adShowing = true;
            customAdScreen.SetActive(true);
            var watched = ad.ShowAsync();
            yield return Wait.For(watched);
            adShowing = false;
            customAdScreen.SetActive(false);
            LoadRewardedAd(slot);
            if (watched is { IsCompletedSuccessfully: true, Result: false }) yield break;
        }

        yield return Wait.Frame;
        grantReward();
        DataPersistenceManager.Instance.SaveGame(true);
    }

    private void GrantBoost()
    {
        boostRoutine?.Stop();
        boostRoutine = StartRoutine(CountDownBoost());
        AnalyticsDelegator.Instance.AdWatchAttempt("Profit");
    }

    private IEnumerator<Wait> CountDownBoost()
    {
        for (rewardAdTimer = BoostSeconds; rewardAdTimer > 0; rewardAdTimer--) yield return Wait.Seconds(1);
    }
}
