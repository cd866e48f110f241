using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>One player's way from a fresh save to the end of the last chapter.</summary>
public static class Campaign
{
    /// <summary>A player would have given up on a chapter long before this.</summary>
    private const int MostRunsInChapter = 40;

    private static ChapterProgressionManager Progress => ChapterProgressionManager.Instance;

    // The lobby rolls a won chapter over, so it only stays won when it is the last.
    private static bool IsWon => Progress.bestLevelInChapter > LevelConfigManager.Instance.GetTotalLevelCount();

    /// <summary>Plays run after run, spending in between, until the game is won, given up or stalled.</summary>
    public static IEnumerable<Playtest> Play(int seed, bool steers = true)
    {
        using var game = new HeadlessGame(new GameOptions { Seed = seed }).Launch().WaitForLobby();
        var (player, purser) = (new AutoPlayer(game, seed, steers), new Purser(game));
        for (var run = 1; !IsWon && DataPersistenceManager.Instance.ChapterRunsStarted < MostRunsInChapter; run++)
        {
            var errorsBefore = game.Errors.Count();
            purser.SpendEarnings();
            var ended = player.PlayRun();
            var result = Playtest.OfCurrentRun(run);
            if (ended) game.Tap("HOME", patienceInSeconds: 10).WaitForLobby();

            yield return result with { ErrorMessages = [.. game.Errors.Skip(errorsBefore)] };
            if (!ended) yield break;
        }
    }
}
