namespace Saltwake.Game.Run;

/// <summary>Ends the run, once, and takes the player home. In the lobby it flies in the last run's earnings.</summary>
public sealed class GameOverManager : Component
{
    private const string CashKey = "MatchCashEarned";
    private const string GemsKey = "MatchGemsEarned";
    private const float SpinnerDegreesPerSecond = -200;

    public required SceneObject panel;
    public required EndScreen endScreen;
    public required SceneObject homeButton;
    public required SceneObject bufferCircle;
    public required RunExperience experience;

    /// <summary>The lobby that the way home brings back.</summary>
    public required SceneObject lobby;

    /// <summary>Where the minimap goes to replay the journey.</summary>
    public required RectTransform yourJourneyContainer;

    /// <summary>While set, nothing ends the run.</summary>
    public bool disableGameOverScreen;

    private bool returningHome;

    public event Action? OnGameOver;

    public static GameOverManager Instance { get; private set; } = null!;

    public bool gameOver => Summary is not null;

    /// <summary>How the run ended; null until it has.</summary>
    public RunSummary? Summary { get; private set; }

    public bool GetGameOver() => gameOver;

    public void EndGame() => EndGame(EndReasons.Evacuated);

    public void EndGame(string endReason)
    {
        if (disableGameOverScreen || gameOver) return;

        var run = Summary = RunSummary.Of(MatchManager.Instance, endReason);
        OnGameOver?.Invoke();
        RunAnalyticsTracker.EndRun(endReason);
        var levelUpGems = PayExperience(run);

        UIDelegation.Instance.CloseActiveElement();
        UIDelegation.Instance.HideAll();
        UIDelegation.Instance.RevealElement(panel);
        JoystickMovement.Instance.disableControls = true;
        RemovePlayerShips();

        Preferences.SetInt(CashKey, int.CreateSaturating(run.Cash));
        Preferences.SetInt(GemsKey, int.CreateSaturating(run.Gems + levelUpGems));
        endScreen.Play(run);
    }

    public void BackToHome()
    {
        if (returningHome) return;
        returningHome = true;

        homeButton.SetActive(false);
        bufferCircle.SetActive(true);
        StartRoutine(TurnSpinner());
        AnalyticsDelegator.Instance.BackToHome("Game end");
        DataPersistenceManager.Instance.SaveGame(false);
        SceneLoader.LoadInBackground(SceneNames.Main);
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        // The lobby comes back under the finger that pressed HOME, where PLAY may lie: the second tap of a double tap
        // must not start another run. A launch has no such finger and takes presses at once.
        if (Preferences.HasInt(CashKey)) StartRoutine(CanvasGroup.On(lobby).HoldOffPresses());
        StartRoutine(FlyInEarnings(Preferences.GetInt(CashKey), Preferences.GetInt(GemsKey)));
        Preferences.Delete(CashKey);
        Preferences.Delete(GemsKey);
    }

    private static IEnumerator<Wait> FlyInEarnings(int cash, int gems)
    {
        // Any sooner, and the flight would be over behind the loading overlay.
        yield return Wait.Until(static () => LoadingScreen.Instance.DoneLoading());

        // A chapter that has just rolled over has emptied the cash, and the run's went with it.
        var cashKept = ChapterProgressionManager.Instance.Completion is null;
        if (cashKept) CurrencyFlyEffect.Instance.Play(CurrencyType.Cash, cash);
        CurrencyFlyEffect.Instance.Play(CurrencyType.Gem, gems);
    }

    /// <summary>Returns the gems of the levels that it reaches, which fly in with the run's own once home.</summary>
    private BigInteger PayExperience(RunSummary run)
    {
        var wallet = PlayerState.Instance;
        var gemsBefore = wallet.userGems;
        wallet.AddXp(experience.For(run));
        return wallet.userGems - gemsBefore;
    }

    private static void RemovePlayerShips()
    {
        var fleet = PlayerFleetManager.Instance;
        foreach (var ship in Enumerable.Reverse(fleet.entities).ToList())
            fleet.DestroyEntity(ship.Owner, ship, shotByPlayer: false, forceSkipExplosion: false);
    }

    private IEnumerator<Wait> TurnSpinner()
    {
        while (true)
        {
            bufferCircle.Transform.LocalRotation += SpinnerDegreesPerSecond * Time.Delta;
            yield return Wait.Frame;
        }
    }
}
