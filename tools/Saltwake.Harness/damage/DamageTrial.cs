using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Saltwake.Game;

namespace Saltwake.Harness;

/// <summary>
/// Launches the game on one damaged save, preference file or remote value. Its number decides the damage.
/// </summary>
public sealed class DamageTrial : IDisposable
{
    private const int Kinds = 10;
    private const float ShareThatIsPlayed = 0.25f;
    private const int PlayedWhims = 60;
    private const float RunSeconds = 8;
    private const string SaveComplaint = "Loading error: ";

    private const string WhatARunMeetsFirst = "$['levels','entities','missions'][0]";

    private const string UsualPreferences = """
        { "First Load": "Loaded", "PlayerName": "Anne", "Beta": 0, "Notifications.PermissionRequested": 1,
          "scattered_spawn": 2, "acceleration_nitro": 1, "Motion Quality": 1, "MatchCashEarned": 900,
          "MatchGemsEarned": 4, "LanguageUserSelected": 1, "Language": "en", "Music": 1, "SoundFX": 0,
          "CloudSave.KnownCopies": "0A 0B", "CloudSave.LeftAtLogOut": "0A" }
        """;

    // How the game says that it has noticed the damage and set it aside.
    private static readonly string[] Complaints =
    [
        SaveComplaint, "The preferences could not be read", "RemoteConfig fetch/activate failed", "The remote \"",
        "at System.Version.",
    ];

    private readonly HeadlessGame game;
    private readonly Random dice;
    private readonly Vandal vandal;
    private readonly GameData good;
    private readonly string goodJson;
    private byte[]? damagedSave;

    public DamageTrial(int number)
    {
        (game, dice) = (new HeadlessGame(new GameOptions { Seed = number }), new Random(number));
        vandal = new Vandal(dice);
        // A new record reads the clock that a launch sets.
        App.Launch(game.Host);
        SampleSaves.Enrich(good = new GameData { finishedTutorial = true }, dice);
        goodJson = game.SaveFile.CreateJson(good, useEncryption: false);
        File.WriteAllBytes(game.SavePath, Sealed(goodJson));
        Description = $"{Damage(number % Kinds)}: {vandal.Deeds}";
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
            // A version number above the game's own rightly stops it.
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

    private string Damage(int kind)
    {
        var preferences = Path.Combine(game.Host.DataDirectory, Preferences.FileName);
        return kind switch
        {
            0 => Replace(game.SavePath, damagedSave = vandal.SpoilBytes(Sealed(goodJson))),
            1 => Replace(game.SavePath, damagedSave = Sealed(vandal.SpoilText(goodJson))),
            2 or 3 or 4 => Replace(game.SavePath, damagedSave = Sealed(vandal.SpoilJson(goodJson))),
            5 => Replace(preferences, SpoiltFile(UsualPreferences)),
            6 => Replace(game.ServiceFile("remote-config.json"),
                SpoiltFile(JsonConvert.SerializeObject(UsualRemoteValues()))),
            _ => DamageRemoteValue(),
        };
    }

    private string DamageRemoteValue()
    {
        var values = UsualRemoteValues();
        // The chapter has the most to get wrong.
        var key = dice.Rolls(0.5f) ? values.Keys.First() : dice.Pick([.. values.Keys]);
        var spoilt = !values[key].StartsWith('{') ? vandal.SpoiltWord()
            : dice.Rolls(0.9f) ? vandal.SpoilJson(values[key], dice.Rolls(0.5f) ? WhatARunMeetsFirst : "$")
            : vandal.SpoilText(values[key]);
        game.WithRemoteConfig((key, spoilt));
        return key;
    }

    private Dictionary<string, string> UsualRemoteValues()
    {
        var chapter = ChapterProgressionManager.GetChapterFileName(good.currentChapter);
        // A short run plays the first level only, so every level has its turn at the front.
        var config = JObject.Parse(Resources.Text("Chapters/" + chapter));
        var levels = config["levels"]!.ToList();
        var first = dice.Next(levels.Count);
        config["levels"] = new JArray(levels[first..].Concat(levels[..first]));
        return new()
        {
            [chapter] = config.ToString(),
            ["entity_stats_config"] = Resources.Text("entity_stats_config"),
            ["pop_up_mission_config"] = Resources.Text("pop_up_mission_config"),
            ["lowestVersionAllowed"] = "0.0.1",
            ["scattered_spawn"] = "2",
            ["acceleration_nitro"] = "1",
        };
    }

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
        var stored = Standing.Of(game.SaveFile.Load());
        if (game.Errors.Count(error => error.StartsWith(SaveComplaint)) > wasTurnedDown)
            return "The game wrote a damaged save.";
        if (damagedSave is null)
            return stored.Keeps(Standing.Of(good)) ? null : $"{Standing.Of(good)} became {stored}.";

        var copies = Directory.EnumerateFiles(game.Host.DataDirectory).Select(File.ReadAllBytes);
        return wasTurnedDown > 0 && !copies.Any(damagedSave.SequenceEqual) ? "The damaged save was not kept." : null;
    }

    private byte[] SpoiltFile(string json) => dice.Rolls(0.3f)
        ? vandal.SpoilBytes(Encoding.UTF8.GetBytes(json))
        : Encoding.UTF8.GetBytes(vandal.SpoilJson(json));

    private byte[] Sealed(string json) => Encoding.UTF8.GetBytes(game.SaveFile.EncryptDecrypt(json, encrypting: true));

    private static string Replace(string path, byte[] content)
    {
        File.WriteAllBytes(path, content);
        return Path.GetFileName(path);
    }
}
