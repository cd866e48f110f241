/*
 * Turns the enemies destroyed in a run into points, and each full meter of points into a crate.
 * Opening draws the rewards at once, plays a timed extraction and then shows them; nothing is paid
 * until CollectRewards. LoadDataAsync must run before that, because it supplies the player state
 * that receives the money. The count and the meter are saved, while a drawn but uncollected reward
 * lives in memory alone.
 */
namespace Saltwake.Game.Meta;

/// <summary>The player's supply crates: earning them with points, opening them and collecting what they hold.</summary>
public sealed class SupplyCrateDelegator : Component, IDataPersistence
{
    public const int POINTS_NEEDED = 10000;

    private const float ExtractionSeconds = 5;

    public required CrateSettings settings;
    public required SceneObject openCratePanel;
    public required SceneObject extractingSuppliesPanel;
    public required SceneObject collectRewardPanel;
    public required SceneObject doubleRewardsButtons;
    public required Label[] crateDisplays;
    public required Slider crateExtractionProgressBar;
    public required Label crateExtractionPercentageText;
    public required Label cashReward;
    public required Label gemReward;
    public required Slider[] metersNeededBars;
    public required Label metersNeededMiniBarText;
    public required Label metersNeededMainBarText;
    public required SceneObject crateNoticeIcon;
    public required AudioClip crateUnlockSoundEffect;
    public required AudioClip rewardSoundEffect;
    public required AudioSource UISoundEffects;
    public bool adWatchedAlready;

    /// <summary>
    /// Set by Open, perhaps doubled, and back to zero once CollectRewards has paid them out.
    /// </summary>
    private int cashRewardAmount;
    private int gemRewardAmount;
    private int cratesAvailable = 1;
    private int cratesBeingOpened;
    private float progressToNextCrate;
    private PlayerState playerState = null!;

    // Rewarded ads are switched off at every load, so the offer to double a crate's rewards stays hidden.
    private bool disableAds;

    public static SupplyCrateDelegator Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnEnabled() => Localisation.Changed += ShowProgress;

    protected override void OnStart() => GameOverManager.Instance.OnGameOver += AwardPointsForRun;

    protected override void OnDisabled() => Localisation.Changed -= ShowProgress;

    public int GetCratesAvailable() => cratesAvailable;

    public void UpdateCrateCount(int newCount)
    {
        cratesAvailable = newCount;
        ShowCount();
    }

    /// <summary>
    /// Takes a difference, where UpdateCrateCount takes the new total. Passing false leaves the
    /// displays stale until ShowCount runs.
    /// </summary>
    public void ChangeCrateCount(int amount, bool updateDisplays)
    {
        cratesAvailable += amount;
        if (updateDisplays) ShowCount();
    }

    /// <summary>
    /// Takes the new meter reading, not a difference, and grants one crate at most per call: at
    /// 9,990 points, a gain of 30 gives one crate and a meter of 0, not 20.
    /// </summary>
    public void UpdateProgressToNextCrate(float amount, bool updateDisplays)
    {
        progressToNextCrate = amount;
        if (progressToNextCrate >= POINTS_NEEDED)
        {
            ChangeCrateCount(1, updateDisplays);
            progressToNextCrate = 0;
        }

        if (updateDisplays) ShowProgress();
    }

    public void ChangeProgressToNextCrate(float amount, bool updateDisplays) =>
        UpdateProgressToNextCrate(progressToNextCrate + amount, updateDisplays);

    public void OpenOneCrate() => Open(1);

    public void OpenAllCrates() => Open(cratesAvailable);

    /// <summary>Pays the rewards and only now uses up their crates, so that quitting half way loses nothing.</summary>
    public void CollectRewards()
    {
        playerState.AddCash(cashRewardAmount);
        playerState.AddGems(gemRewardAmount);
        // Must come before the next line, which clears the number of crates to subtract.
        ChangeCrateCount(-cratesBeingOpened, updateDisplays: true);
        cashRewardAmount = gemRewardAmount = cratesBeingOpened = 0;
        collectRewardPanel.SetActive(false);
        openCratePanel.SetActive(true);
    }

    public void DoubleRewardsActivated()
    {
        // Draw caps its totals at half of int.MaxValue, so a doubling still fits: 1,073,741,823
        // becomes 2,147,483,646.
        cashRewardAmount *= 2;
        gemRewardAmount *= 2;
        adWatchedAlready = true;
        ShowRewards();
        if (!disableAds) doubleRewardsButtons.SetActive(false);
    }

    public Task LoadDataAsync(GameData data)
    {
        playerState = PlayerState.Instance;
        disableAds = true;
        // The count goes first because a full saved meter adds a crate to it: 3 crates and 10,000
        // points load as 4 crates and 0 points.
        UpdateCrateCount(data.cratesAvailable);
        UpdateProgressToNextCrate(Math.Min(data.progressToNextCrate, POINTS_NEEDED), updateDisplays: true);
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data)
    {
        data.cratesAvailable = cratesAvailable;
        data.progressToNextCrate = progressToNextCrate;
    }

    private void AwardPointsForRun()
    {
        // One enemy at a time: the points beyond a full meter are dropped, and a long run may fill several.
        for (var i = 0; i < MatchManager.Instance.enemiesDestroyedThisMatch; i++)
            ChangeProgressToNextCrate(settings.PointsPerEnemy, updateDisplays: false);
        // The loop leaves the displays alone, so they are redrawn once here rather than for every
        // enemy.
        ShowCount();
        ShowProgress();
    }

    /// <summary>
    /// Callers pass either 1 or the whole count, so once the guard has passed, the number opened
    /// lies between 1 and cratesAvailable. That count stays as it is until the rewards are
    /// collected.
    /// </summary>
    private void Open(int crates)
    {
        if (cratesAvailable <= 0)
        {
            UIDelegation.Instance.ShowError("NO CRATES AVAILABLE!");
            return;
        }

        cratesBeingOpened = crates;
        cashRewardAmount = settings.Cash.Draw(crates);
        gemRewardAmount = settings.Gems.Draw(crates);
        openCratePanel.SetActive(false);
        extractingSuppliesPanel.SetActive(true);
        StartRoutine(Extract());
    }

    private IEnumerator<Wait> Extract()
    {
        adWatchedAlready = false;
        AudioDelegator.Instance.PlayAudio(UISoundEffects, crateUnlockSoundEffect, 1);
        for (var elapsed = 0f; elapsed < ExtractionSeconds; elapsed += Time.Delta)
        {
            ShowExtraction(elapsed / ExtractionSeconds);
            yield return Wait.Frame;
        }

        // The loop ends before it draws a fraction of 1, so the full bar needs its own call.
        ShowExtraction(1);
        ShowRewards();
        if (App.Host.IsNetworkReachable && !disableAds) doubleRewardsButtons.SetActive(true);
        extractingSuppliesPanel.SetActive(false);
        collectRewardPanel.SetActive(true);
        AudioDelegator.Instance.PlayAudio(UISoundEffects, rewardSoundEffect, 1);
    }

    /// <summary>
    /// The text is worked out from the bar's whole-number value, so the two agree: with a MaxValue
    /// of 10, a fraction of 0.256 sets the bar to 2 and the text to 20%.
    /// </summary>
    private void ShowExtraction(float fraction)
    {
        var bar = crateExtractionProgressBar;
        bar.Value = (int)(bar.MaxValue * fraction);
        crateExtractionPercentageText.Text = $"{MathF.Ceiling(bar.Value * 100 / bar.MaxValue)}%";
    }

    private void ShowRewards()
    {
        cashReward.Text = GlobalContext.FormatPrice(cashRewardAmount);
        gemReward.Text = GlobalContext.FormatPrice(gemRewardAmount);
    }

    private void ShowCount()
    {
        foreach (var display in crateDisplays) display.SetNumber(cratesAvailable);
        crateNoticeIcon.SetActive(cratesAvailable > 0);
    }

    /// <summary>
    /// Also runs when the language changes, because one of the texts is localised. The bars take a
    /// fraction and the texts take what is missing: 2,500 points give 0.25 and 7,500.
    /// </summary>
    private void ShowProgress()
    {
        var pointsLeft = (int)(POINTS_NEEDED - progressToNextCrate);
        foreach (var bar in metersNeededBars) bar.Value = progressToNextCrate / POINTS_NEEDED;
        metersNeededMiniBarText.SetNumber(pointsLeft);
        metersNeededMainBarText.Text = GlobalContext.GetLocalizedValue("{0} POINTS LEFT", pointsLeft);
    }
}
