using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>
/// Launches the game on one damaged save, preference file or remote value. Its number decides the damage.
/// </summary>
public sealed class DamageTrial : IDisposable
{
    private const float ShareThatIsPlayed = 0.25f;
    private const int PlayedWhims = 60;
    private const float RunSeconds = 8;
    private const string SaveComplaint = "Loading error: ";

    // How the game says that it has noticed the damage and set it aside.
    private static readonly string[] Complaints =
    [
        SaveComplaint, "The preferences could not be read", "RemoteConfig fetch/activate failed", "The remote \"",
        "at System.Version.",
    ];

    private readonly HeadlessGame game;
    private readonly Random dice;
    private readonly GameData good;
    private readonly Saboteur saboteur;

    public DamageTrial(int number)
    {
        (game, dice) = (new HeadlessGame(new GameOptions { Seed = number }), new Random(number));
        // A new record reads the clock that a launch sets.
        App.Launch(game.Host);
        SampleSaves.Enrich(good = new GameData { finishedTutorial = true }, dice);
        saboteur = new Saboteur(game, dice, good);
        saboteur.StoreGoodSave();
        Description = $"{saboteur.Damage(number % Saboteur.Kinds)}: {saboteur.Deeds}";
        IsPlayed = dice.Rolls(ShareThatIsPlayed);
    }

    public string Description { get; }

    /// <summary>Whether it goes on from the lobby, to press its controls and play a run.</summary>
    public bool IsPlayed { get; set; }

    /// <summary>What went wrong; nothing, if the game took the damage well.</summary>
    public List<string> Run()
    {
        List<string> faults = [];
        try
        {
            game.Launch().WaitForLobby();
            // A version number above the game's own rightly stops it. Play goes no further than the first dead end.
            if (!game.Shows("Forced Update")) faults.AddRange(DeadEnds().OfType<string>().Take(1));
            App.Quit();
            if (Loss() is { } loss) faults.Add(loss);
        }
        catch (Exception crash)
        {
            faults.Add(crash.ToString());
        }

        return [.. game.Errors.Where(error => !Complaints.Any(error.Contains)).Distinct(), .. faults];
    }

    public void Dispose() => game.Dispose();

    private IEnumerable<string?> DeadEnds()
    {
        yield return game.LeadOn();
        if (!IsPlayed) yield break;

        var hands = new Hands(game, dice);
        for (var whim = 0; whim < PlayedWhims; whim++) hands.Browse();
        App.Draw();
        game.Seconds(1);
        yield return game.LeadOn();

        if (game.IsInUsableLobby()) game.Tap("PlayButton");
        yield return game.Frames(3).FindGhostShip() ?? game.LeadOn();
        game.SailFor(RunSeconds);
        hands.LetGo();
        App.Draw();
        yield return game.FindGhostShip() ?? game.LeadOn();

        if (game.CanTap("EvacuateButton")) game.Tap(game.Find("EvacuateButton").Transform.Position);
        yield return game.Frames(1).LeadOn();
    }

    /// <summary>
    /// A sound save must come through, and a damaged one that the game turned down must still be there.
    /// </summary>
    private string? Loss()
    {
        var wasTurnedDown = game.Errors.Count(error => error.StartsWith(SaveComplaint));
        // Read as the game reads it, a file that the game itself damaged draws one more complaint.
        var stored = Standing.Of(game.SaveFile.Load());
        if (game.Errors.Count(error => error.StartsWith(SaveComplaint)) > wasTurnedDown)
            return "The game wrote a damaged save.";
        if (saboteur.DamagedSave is not { } damagedSave)
            return stored.Keeps(Standing.Of(good)) ? null : $"{Standing.Of(good)} became {stored}.";

        var copies = Directory.EnumerateFiles(game.Host.DataDirectory).Select(File.ReadAllBytes);
        return wasTurnedDown > 0 && !copies.Any(damagedSave.SequenceEqual) ? "The damaged save was not kept." : null;
    }
}
