namespace Saltwake.Game.Run;

/// <summary>Ends the run, once.</summary>
public sealed class GameOverManager : Component
{
    /// <summary>While set, nothing ends the run.</summary>
    public bool disableGameOverScreen;

    public event Action? OnGameOver;

    public static GameOverManager Instance { get; private set; } = null!;

    public bool gameOver { get; private set; }

    public void EndGame(string endReason)
    {
        if (disableGameOverScreen || gameOver) return;

        gameOver = true;
        OnGameOver?.Invoke();
        RunAnalyticsTracker.EndRun(endReason);
    }

    protected override void OnWake() => Instance = this;
}
