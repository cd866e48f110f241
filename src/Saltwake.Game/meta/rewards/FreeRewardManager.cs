namespace Saltwake.Game.Meta;

/// <summary>Keeps the cooldowns of the shop's free rewards, pays them, and points at those that are ready.</summary>
public sealed class FreeRewardManager : Component, IDataPersistence
{
    private static readonly long[] CooldownSeconds =
        [TimeSpan.SecondsPerHour, TimeSpan.SecondsPerDay, 3 * TimeSpan.SecondsPerDay];

    public required SceneObject? noticeIcon;
    public required SceneObject scrollDownArrow;
    public required ScrollView shopScrollRect;
    public float closeToBottomThreshold = 0.1f;
    public float arrowMoveAmount = 20;
    public float arrowMoveSpeed = 5;

    private PlayerState playerState = null!;
    private long[] lastClaimTimes = new long[CooldownSeconds.Length];
    private RectTransform arrowRect = null!;
    private Vector2 arrowStart;

    public static FreeRewardManager Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        playerState = PlayerState.Instance;
        arrowRect = (RectTransform)scrollDownArrow.Transform;
        arrowStart = arrowRect.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        var pointsDown = shopScrollRect.Owner.IsActive
            && HasAClaimableReward()
            && shopScrollRect.NormalizedPosition.Y > closeToBottomThreshold;
        scrollDownArrow.SetActive(pointsDown);
        if (!pointsDown) return;
        var bob = arrowMoveAmount * (float)Math.Sin(Time.UnscaledNow * arrowMoveSpeed);
        arrowRect.AnchoredPosition = arrowStart + new Vector2(0, bob);
    }

    /// <summary>Seconds until the reward can be claimed; zero or less when it can.</summary>
    public long GetRemainingSeconds(FreeRewardType rewardType) =>
        LastClaimTime(rewardType) + CooldownSeconds[(int)rewardType] - GlobalContext.GetCurrentTime();

    public bool HasAClaimableReward() =>
        IsClaimable(FreeRewardType.OneHour)
        || IsClaimable(FreeRewardType.OneDay)
        || IsClaimable(FreeRewardType.ThreeDays);

    public void ClaimReward(FreeRewardPanel panel)
    {
        if (!IsClaimable(panel.rewardType)) return;

        if (panel.gemReward > 0) playerState.AddGems(panel.gemReward);
        if (panel.cashReward > 0) playerState.AddCash(panel.cashReward);
        lastClaimTimes[(int)panel.rewardType] = GlobalContext.GetCurrentTime();
        RefreshNoticeIcon();

        AudioDelegator.Instance.PlayExpenditurePurchased();
        AnalyticsDelegator.Instance.FreeRewardClaimed(panel.rewardType.ToString(), panel.gemReward, panel.cashReward);
        NotificationsManager.TryRequestNotificationPermissionAfterRewardClaim();
        DataPersistenceManager.Instance.SaveGame(true);
    }

    public void RefreshNoticeIcon() => noticeIcon?.SetActive(HasAClaimableReward());

    public Task LoadDataAsync(GameData data)
    {
        lastClaimTimes = [.. data.freeRewardLastClaimTimes];
        RefreshNoticeIcon();
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data) => data.freeRewardLastClaimTimes = [.. lastClaimTimes];

    private bool IsClaimable(FreeRewardType rewardType) => GetRemainingSeconds(rewardType) <= 0;

    // A claim stamped ahead of the clock was made while the clock ran fast. Waiting for the clock to catch up could
    // lock the reward for years, so its cooldown starts again from now. One stamped before 1970 counts as none, and
    // adding the cooldown to it can then never wrap round to a time far ahead.
    private long LastClaimTime(FreeRewardType rewardType)
    {
        ref var claimed = ref lastClaimTimes[(int)rewardType];
        return claimed = Math.Max(0, Math.Min(claimed, GlobalContext.GetCurrentTime()));
    }
}
