using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Saltwake.Harness;

/// <summary>
/// Chooses which file of a launch is damaged, the save, the preferences or a remote value, and has the vandal
/// spoil it.
/// </summary>
internal sealed class Saboteur
{
    /// <summary>How many kinds of damage there are.</summary>
    public const int Kinds = 10;

    private const string WhatARunMeetsFirst = "$['levels','entities','missions'][0]";

    private const string UsualPreferences = """
        { "First Load": "Loaded", "PlayerName": "Anne", "Beta": 0, "Notifications.PermissionRequested": 1,
          "scattered_spawn": 2, "acceleration_nitro": 1, "Motion Quality": 1, "MatchCashEarned": 900,
          "MatchGemsEarned": 4, "LanguageUserSelected": 1, "Language": "en", "Music": 1, "SoundFX": 0,
          "CloudSave.KnownCopies": "0A 0B", "CloudSave.LeftAtLogOut": "0A" }
        """;

    private readonly HeadlessGame game;
    private readonly Random dice;
    private readonly Vandal vandal;
    private readonly GameData good;
    private readonly string goodJson;

    public Saboteur(HeadlessGame game, Random dice, GameData good)
    {
        (this.game, this.dice, this.good) = (game, dice, good);
        vandal = new Vandal(dice);
        goodJson = game.SaveFile.CreateJson(good, useEncryption: false);
    }

    /// <summary>The save as it was spoilt, or null when the damage went elsewhere.</summary>
    public byte[]? DamagedSave { get; private set; }

    /// <summary>What the vandal did, for whoever has to find out why it hurt.</summary>
    public string Deeds => vandal.Deeds;

    /// <summary>Stores the sound save, as the player's disk would hold it.</summary>
    public void StoreGoodSave() => File.WriteAllBytes(game.SavePath, Sealed(goodJson));

    /// <summary>Does one kind of damage, a number below <see cref="Kinds"/>, and names what it spoilt.</summary>
    public string Damage(int kind)
    {
        var preferences = Path.Combine(game.Host.DataDirectory, Preferences.FileName);
        return kind switch
        {
            0 => Replace(game.SavePath, DamagedSave = vandal.SpoilBytes(Sealed(goodJson))),
            1 => Replace(game.SavePath, DamagedSave = Sealed(vandal.SpoilText(goodJson))),
            2 or 3 or 4 => Replace(game.SavePath, DamagedSave = Sealed(vandal.SpoilJson(goodJson))),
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
