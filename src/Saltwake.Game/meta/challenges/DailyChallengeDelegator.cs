/*
 * Holds the day's challenges as parallel arrays indexed by slot: what is asked, how far it has
 * come and whether it was collected. Play is reported through small methods that end in
 * AddChallengeProgress, and CollectReward pays out a completed slot. The challenges are derived
 * from a day stamp and the chapter's ships, while progress and claims are saved, so LoadDataAsync
 * must run before anything can count. It also starts the reset clock and resumes a super
 * challenge, whose countdown routine shares superChallengeTimer with the reset and the save.
 */
namespace Saltwake.Game.Meta;

/// <summary>The day's six challenges: progress, rewards, the super challenge's clock and the reset.</summary>
public sealed class DailyChallengeDelegator : Component, IDataPersistence
{
    /// <summary>
    /// Analytics receives these both as numbers and as names, so reordering or renaming them
    /// changes what is reported.
    /// </summary>
    public enum ChallengeType
    {
        CollectAll,
        BossMissions,
        Containers,
        ShipsDestroyed,
        FortsBuilt,
        FortsDestroyed,
        ShipPurchases,
    }

    public const int BASE_GEM_REWARD = 20;
    /// <summary>
    /// In seconds, 10800. A timer at exactly this value also means that the clock has not begun.
    /// </summary>
    public const int SUPER_CHALLENGE_START_TIMER = 3 * 60 * 60;
    public const int SuperSlot = 0;
    public const int CollectAllSlot = GameData.ChallengeSlots - 1;

    private const float CollectVolume = 0.5f;

    public required AudioSource audioSource;
    public required AudioClip audioClip;

    /// <summary>The challenge of each slot. Empty until the save has loaded.</summary>
    public Challenge[] selectedChallenges = [];

    /// <summary>
    /// Fractions are possible, since containers are reported as a double.
    /// </summary>
    public double[] challengeProgress = new double[GameData.ChallengeSlots];
    public bool[] challengeCollection = new bool[GameData.ChallengeSlots];

    /// <summary>The super challenge's seconds left; 0 when it was not started or has failed.</summary>
    public int superChallengeTimer = SUPER_CHALLENGE_START_TIMER;

    private readonly DailyResetClock resetClock = new();
    /// <summary>
    /// The day stamp that the present challenges were derived from. It is saved so that the next
    /// load can tell whether the day has changed.
    /// </summary>
    private int lastChallengeDate;

    public static DailyChallengeDelegator Instance { get; private set; } = null!;

    /// <summary>Progress, collection or the challenges themselves have changed.</summary>
    public event Action? OnChallengesChanged;

    /// <summary>One of the two countdowns has moved on.</summary>
    public event Action? OnTimersChanged;

    /// <summary>The real time until the next daily reset.</summary>
    public TimeSpan timeRemaining => resetClock.timeRemaining;

    /// <summary>
    /// Set by the countdown routine and not saved; a load restarts the routine from the saved timer
    /// instead.
    /// </summary>
    public bool IsSuperChallengeRunning { get; private set; }

    /// <summary>
    /// The length is tested first because IsComplete indexes the challenges. A failed attempt
    /// passes again and starts with a full clock.
    /// </summary>
    public bool CanStartSuperChallenge =>
        selectedChallenges.Length > 0 && !IsSuperChallengeRunning && !IsComplete(SuperSlot)
        && !challengeCollection[SuperSlot];

    public bool HasRewardWaiting => Enumerable.Range(0, selectedChallenges.Length).Any(CanCollect);

    private int CompletedCount => Enumerable.Range(0, selectedChallenges.Length).Count(IsComplete);

    protected override void OnWake() => Instance = this;

    public bool IsComplete(int slot) => challengeProgress[slot] >= selectedChallenges[slot].Goal;

    /// <summary>
    /// The cast turns a negative slot into a huge number, so one comparison rejects both ends of
    /// the range before IsComplete indexes the arrays.
    /// </summary>
    public bool CanCollect(int slot) =>
        (uint)slot < selectedChallenges.Length && IsComplete(slot) && !challengeCollection[slot];

    public void ShipDestroyed() => AddChallengeProgress(ChallengeType.ShipsDestroyed, 1);

    public void FortDestroyed() => AddChallengeProgress(ChallengeType.FortsDestroyed, 1);

    public void ContainersCollected(double amount) => AddChallengeProgress(ChallengeType.Containers, amount);

    public void PopupMissionCompleted() => AddChallengeProgress(ChallengeType.BossMissions, 1);

    public void FortBuilt() => AddChallengeProgress(ChallengeType.FortsBuilt, 1);

    public void ShipPurchased(EntityTypes.ShipTypes shipType) =>
        AddChallengeProgress(ChallengeType.ShipPurchases, 1, (int)shipType);

    /// <summary>
    /// Adds the amount to each open slot that counts this type and target, capped at the goal: 8 of
    /// 10 plus 5 gives 10. Listeners are told once, after the loop, and only if a slot moved.
    /// Before the load there are no slots, so the progress is dropped.
    /// </summary>
    public void AddChallengeProgress(ChallengeType challengeType, double amount, int target = Challenge.AnyTarget)
    {
        if (amount <= 0) return;

        var changed = false;
        for (var slot = 0; slot < selectedChallenges.Length; slot++)
        {
            // The super challenge counts only while its clock runs, which leaves the timer neither 0 (not started,
            // or failed) nor full.
            if (slot == SuperSlot && superChallengeTimer is 0 or SUPER_CHALLENGE_START_TIMER) continue;
            if (!selectedChallenges[slot].Counts(challengeType, target) || IsComplete(slot)) continue;

            challengeProgress[slot] = Math.Min(selectedChallenges[slot].Goal, challengeProgress[slot] + amount);
            changed = true;
        }
        if (changed) OnChallengesChanged?.Invoke();
    }

    public void CollectReward(int challengeIndex)
    {
        if (!CanCollect(challengeIndex)) return;

        var challenge = selectedChallenges[challengeIndex];
        // Marked before the gems are paid and before any event is raised, so listeners already see
        // the slot as collected and a second claim is refused.
        challengeCollection[challengeIndex] = true;
        PlayerState.Instance.AddGems(challenge.Reward);
        AddChallengeProgress(ChallengeType.CollectAll, 1);
        AudioDelegator.Instance.PlayAudio(audioSource, audioClip, CollectVolume);
        AnalyticsDelegator.Instance.CollectChallengeReward((int)challenge.Type);
        // CompletedCount is read after the CollectAll progress above, so a challenge completed by
        // this very claim is included.
        AnalyticsDelegator.Instance.DailyChallengeRewardCollected(
            challenge.Type.ToString(), challengeIndex, challenge.Reward, CompletedCount);
        OnChallengesChanged?.Invoke();
        NotificationsManager.TryRequestNotificationPermissionAfterRewardClaim();
    }

    public void StartSuperChallenge()
    {
        if (!CanStartSuperChallenge) return;

        StartRoutine(CountDownSuperChallenge(SUPER_CHALLENGE_START_TIMER));
        AnalyticsDelegator.Instance.StartSuperChallenge((int)selectedChallenges[SuperSlot].Type);
    }

    /// <summary>Starts the day's challenges over. A running super challenge fails at its next tick.</summary>
    public void ResetDailyChallenges()
    {
        // Zero ends a running countdown's loop and, during a load, keeps the previous day's clock
        // from being resumed below.
        superChallengeTimer = 0;
        GenerateChallenges(loading: false);
    }

    public Task LoadDataAsync(GameData data)
    {
        challengeProgress = [.. data.challengeProgress];
        challengeCollection = [.. data.challengeCollection];
        superChallengeTimer = data.superChallengeTimer;
        // The saved timer must be read before this choice, since a reset overwrites it. Both
        // branches fill selectedChallenges, which the routines started afterwards index.
        if (data.lastChallengeDate == DayStamp.TimeSinceBirthday()) GenerateChallenges(loading: true);
        else ResetDailyChallenges();

        LevelConfigManager.Instance.OnLevelsLoaded += FollowChapter;
        StartRoutine(resetClock.Watch(ResetDailyChallenges, ticked: () => OnTimersChanged?.Invoke()));
        if (superChallengeTimer > 0 && !challengeCollection[SuperSlot])
            StartRoutine(CountDownSuperChallenge(superChallengeTimer));
        return Task.CompletedTask;
    }

    public void SaveData(ref GameData data)
    {
        data.lastChallengeDate = lastChallengeDate;
        data.challengeProgress = [.. challengeProgress];
        data.challengeCollection = [.. challengeCollection];
        data.superChallengeTimer = superChallengeTimer;
    }

    private void GenerateChallenges(bool loading)
    {
        lastChallengeDate = DayStamp.TimeSinceBirthday();
        selectedChallenges = DeriveChallenges();
        for (var slot = 0; slot < selectedChallenges.Length; slot++)
        {
            // A load keeps the saved progress but holds it within the goal, so 50 against a goal
            // of 30 becomes 30; a reset starts from 0.
            var kept = loading ? challengeProgress[slot] : 0;
            challengeProgress[slot] = Math.Clamp(kept, 0, selectedChallenges[slot].Goal);
            // Keeps the flag when loading and clears it on a reset.
            challengeCollection[slot] &= loading;
        }
        OnChallengesChanged?.Invoke();
    }

    // A rollover or a remote chapter arrives after this load, and may not offer the ship that a challenge asks for.
    private void FollowChapter()
    {
        selectedChallenges = DeriveChallenges();
        OnChallengesChanged?.Invoke();
    }

    /// <summary>
    /// Uses the stamp of the challenges in play, not the present day's, so a chapter that arrives
    /// late cannot switch the day ahead of the reset.
    /// </summary>
    private Challenge[] DeriveChallenges() =>
        ChallengeGenerator.ForDay(lastChallengeDate, LevelConfigManager.GetAvailableShipTypesForActiveChapter());

    /// <summary>
    /// Ends when the time is up, the goal is met or a reset sets the timer to 0. Completion is
    /// noticed at the next tick, up to a second late.
    /// </summary>
    private IEnumerator<Wait> CountDownSuperChallenge(int seconds)
    {
        superChallengeTimer = seconds;
        IsSuperChallengeRunning = true;
        OnChallengesChanged?.Invoke();
        while (superChallengeTimer > 0 && !IsComplete(SuperSlot))
        {
            // Counted down before the first wait: 10800 becomes 10799, and only then does
            // AddChallengeProgress accept progress for the super slot.
            superChallengeTimer--;
            OnTimersChanged?.Invoke();
            yield return Wait.Seconds(1);
        }

        IsSuperChallengeRunning = false;
        EndSuperChallenge();
        OnChallengesChanged?.Invoke();
    }

    /// <summary>
    /// Completion is tested first, so a goal met in the last second still counts as won. A failure
    /// is reported before the progress is cleared, because the report carries how far the player
    /// came.
    /// </summary>
    private void EndSuperChallenge()
    {
        var challenge = selectedChallenges[SuperSlot];
        if (IsComplete(SuperSlot))
        {
            AnalyticsDelegator.Instance.CompleteSuperChallenge((int)challenge.Type, superChallengeTimer);
            return;
        }

        AnalyticsDelegator.Instance.SuperDailyChallengeFailed(
            challenge.Type.ToString(), challengeProgress[SuperSlot], challenge.Goal, CompletedCount);
        challengeProgress[SuperSlot] = 0;
    }
}
