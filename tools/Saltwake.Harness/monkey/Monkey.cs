/*
 * Drives a game with random actions for a set stretch of game time and reports what went wrong.
 * Each turn picks a check, a spell of sailing or a weighted whim, then lets some frames go by.
 * These all run through Attempt, which afterwards has SaveWatch and WatchGame inspect the game,
 * turns exceptions into faults and reads the new log lines. A last check and a restart come before
 * the counts are gathered into the report.
 */
using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>Plays without sense or mercy, and keeps count of what breaks. The same seed gives the same play.</summary>
public sealed class Monkey
{
    private const float MeanSecondsBetweenChecks = 25;
    private const float MostSailingSeconds = 8;
    private const int RememberedWhims = 12;

    // The service's answers to a wrong password or an impossible address.
    private static readonly string[] EarnedErrors = ["Account error ", typeof(ServiceException).FullName!];

    private readonly HeadlessGame game;
    private readonly Random dice;
    private readonly Hands hands;
    private readonly Mishaps mishaps;
    private readonly SaveWatch saves;
    private readonly List<Action> whims;
    private readonly Queue<string> lastWhims = [];
    private readonly List<string> faults = [];
    private RunUpgradeManager? watchedRun;
    private int errors, stuck, lostSaves, runs, cards, linesRead;
    private double nextCheck;

    private Monkey(HeadlessGame game, int seed)
    {
        (this.game, dice) = (game, new Random(seed));
        // Mishaps gets this same instance, so its save checks and the look after each action share
        // one record of what is safe.
        saves = new SaveWatch(game, loss => Report(ref lostSaves, loss));
        (hands, mishaps) = (new Hands(game, dice), new Mishaps(game, dice, saves));
        (int Weight, Action Whim)[] table =
        [
            (300, hands.PressControl), (40, hands.Hammer), (40, hands.PressTwoControls), (60, hands.PressAnywhere),
            (30, hands.Fumble), (60, hands.LetGo), (70, hands.Drag), (50, hands.Wheel), (30, hands.Type),
            (120, hands.FillForm), (40, Dawdle), (10, Draw), (15, mishaps.Resize), (10, mishaps.Hitch),
            (10, mishaps.Pause), (10, mishaps.JumpClock), (6, mishaps.ChangeNetwork), (3, mishaps.Restart),
            (3, mishaps.CutPower),
        ];
        // Each whim is repeated as often as its weight, so PressControl fills 300 of the 907
        // entries, and CutPower 3.
        whims = [.. table.SelectMany(row => Enumerable.Repeat(row.Whim, row.Weight))];
    }

    /// <summary>Every third seed is a new player's first launch; the others start from a rich save.</summary>
    public static MonkeyReport Play(int seed, double minutes)
    {
        using var game = new HeadlessGame(new GameOptions { Seed = seed });
        if (seed % 3 == 0) game.Launch();
        else game.EnterLobby(save => SampleSaves.Enrich(save, new Random(seed)));

        var monkey = new Monkey(game, seed);
        while (game.SecondsPlayed < minutes * 60) monkey.TakeTurn();

        // However it ended, the game must lead on, and a quit must keep everything that was played.
        monkey.Attempt(monkey.CheckWayOn);
        // This restart counts too, so a game that had no other reports 1.
        monkey.Attempt(monkey.mishaps.Restart);
        return new MonkeyReport(
            seed, minutes, monkey.errors, monkey.stuck, monkey.lostSaves, monkey.runs, monkey.cards,
            monkey.mishaps.Restarts, monkey.hands.Presses.Count, monkey.faults, monkey.hands.Presses);
    }

    private void TakeTurn()
    {
        // Since nextCheck starts at 0, the first turn is a check.
        if (game.SecondsPlayed >= nextCheck) Attempt(CheckWayOn);
        else if (game.IsAtSea() && game.CanTap("EvacuateButton") && dice.Rolls(0.6f)) Attempt(Sail);
        else Attempt(dice.Pick(whims));
        // Waiting is no whim: remembering it would push real actions out of the twelve that a
        // fault report lists.
        Attempt(() => game.Frames(dice.Rolls(0.5f) ? dice.Next(4) : dice.Next(24)), isWhim: false);
    }

    private void Attempt(Action action, bool isWhim = true)
    {
        // Remembered before it runs, so that a report made during the action names it last.
        if (isWhim) lastWhims.Enqueue(action.Method.Name);
        if (lastWhims.Count > RememberedWhims) lastWhims.Dequeue();
        try
        {
            action();
            saves.Look();
            WatchGame();
        }
        catch (Exception crash)
        {
            // In the real window this would have been the end of the process.
            Report(ref errors, crash.ToString());
            // This launch bypasses Mishaps, so it does not add to Restarts.
            game.Launch();
        }

        // Skip receives the value that linesRead has when the loop starts, so counting inside the
        // loop passes over no line.
        foreach (var line in game.Logged.Skip(linesRead))
        {
            linesRead++;
            if (line.Level == LogLevel.Error && !EarnedErrors.Any(line.Message.StartsWith))
                Report(ref errors, line.Message);
        }
    }

    private void WatchGame()
    {
        if (!SaltwakeGame.IsLoaded) return;
        if (PlayerState.Instance.userCash < 0 || PlayerState.Instance.userGems < 0)
            Report(ref errors, "The wallet is overdrawn.");
        if (game.FindGhostShip() is { } ghost) Report(ref errors, ghost);
        if (game.OffersCards() && Time.Scale > 0) Report(ref errors, "The battle goes on behind the cards.");
        // A run is counted once, when its upgrade manager is first seen in a started match;
        // without this test, each look would count it again and add another card handler.
        if (!MatchManager.Instance.gameStarted || watchedRun == RunUpgradeManager.Instance) return;
        runs++;
        (watchedRun = RunUpgradeManager.Instance).OnUpgradeSelected += () => cards++;
    }

    private void CheckWayOn()
    {
        hands.LetGo();
        if (game.LeadOn() is { } deadEnd)
        {
            // Reported before the restart, so that the time in the fault is that of the dead end.
            Report(ref stuck, "Stuck. " + deadEnd);
            mishaps.Restart();
        }

        // Counted from the end of this check, the next one falls due 0 to 50 seconds later.
        nextCheck = game.SecondsPlayed + dice.Between(0, 2 * MeanSecondsBetweenChecks);
    }

    private void Sail()
    {
        hands.LetGo();
        game.SailFor(dice.Between(0, MostSailingSeconds));
        // Otherwise the stick stays held into the next turn.
        if (dice.Rolls(0.8f)) hands.LetGo();
    }

    private void Dawdle() => game.Seconds(dice.Between(0, 3));

    private static void Draw() => App.Draw();

    private void Report(ref int count, string fault)
    {
        count++;
        faults.Add($"At {game.SecondsPlayed:F1} s, after {string.Join(", ", lastWhims)}:\n{fault}");
    }
}
