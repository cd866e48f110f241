/*
 * Checks the save file's format: JSON with a byte order mark, encrypted with AES, and stored as
 * Base64 behind its initialization vector. Some tests write through the game's FileDataHandler and
 * decrypt with the openssl program, others go the opposite way, so an error shared by the game's
 * own reader and writer cannot hide. The rest cover cultures, research keys, damaged text and the
 * choice of key. The openssl command must be installed.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Tests.Persistence;

public sealed class SaveFormatTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one has its own game, and Dispose ends
    /// it.
    /// </summary>
    private readonly HeadlessGame game = new HeadlessGame().Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryFieldSurvivesAChangeOfCulture()
    {
        // The values are picked to be hard to carry over: cash far beyond the range of a long,
        // fractions, and dictionary keys from three different enums.
        var record = new GameData
        {
            userCash = "-123456789012345678901234567890",
            challengeProgress = [1.5, 0, 2, 3, 4, 1234.25],
            progressToNextCrate = 0.75f,
            purchasedResearchTreeUnlocks = ["ShipTypes:Sniper"],
            claimedChapterMilestones = [3, 6],
            coreUpgradeProgress = { ["hull"] = new CoreUpgradeProgress { level = 2, cardProgress = 1 } },
            researchTreeUpgrades =
            {
                [EntityTypes.ShipTypes.Basic] = new BranchLevels { levels = [1, 2, 3] },
                [PermanentUpgradeType.PowerUps] = new BranchLevels { levels = [4, 5, 6] },
                [EntityTypes.IslandEntitiesTypes.MissileTurret] = new BranchLevels { levels = [7, 8, 9] },
            },
        };
        var handler = game.SaveFile;

        // Swedish has a decimal comma and a minus sign of its own.
        string written;
        using (new CultureScope("sv-SE"))
        {
            handler.Save(record);
            written = handler.CreateJson(record, useEncryption: false);
        }

        // Comparing the JSON covers the whole record at once. It is left unencrypted because
        // encryption gives a different text each time.
        using (new CultureScope("ar-SA"))
            Assert.Equal(written, handler.CreateJson(handler.Load(), useEncryption: false));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnotherAesImplementationReadsWhatTheGameWrites()
    {
        game.SaveFile.Save(new GameData { userGems = "77" });
        var first = File.ReadAllText(game.SavePath);
        var bytes = Convert.FromBase64String(first);

        // The first 16 bytes are the vector, and the rest is cipher text.
        var plain = OpenSsl("-d", vector: bytes[..16], input: bytes[16..]);

        Assert.Equal([0xEF, 0xBB, 0xBF], plain[..3]);
        var json = Encoding.UTF8.GetString(plain[3..]);
        Assert.StartsWith("""{"userCash":"400","userXP":"0","moneyEarned":"0","finishedTutorial":false,""", json);
        Assert.EndsWith($$"""
            "offlineTime":{{GlobalContext.GetCurrentTime()}},"bp":1,"version":"{{App.Version}}"}
            """, json);
        Assert.Equal(28, JObject.Parse(json).Count);

        game.SaveFile.Save(new GameData { userGems = "77" });
        // The same record must encrypt differently, since each save draws a new vector.
        Assert.NotEqual(first, File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void TheGameReadsWhatAnotherAesImplementationWrites()
    {
        var vector = "sixteen byte iv!"u8.ToArray();
        var cipherText = OpenSsl("-e", vector, Encoding.UTF8.GetBytes("\uFEFF{\"userCash\":\"9000\",\"extra\":1}"));
        File.WriteAllText(game.SavePath, Convert.ToBase64String([.. vector, .. cipherText]));

        var record = game.SaveFile.Load();

        // A field missing from the file keeps its default, here bp 1, and the unknown "extra" is
        // ignored without an error.
        Assert.Equal(("9000", 1), (record.userCash, record.bp));
        Assert.Empty(game.Errors);
    }

    // A damaged block of the cipher text turns into bytes that are no UTF-8, also where they fall inside a string.
    [Fact]
    public void BytesThatAreNoTextMakeTheSaveDamagedEvenInsideAString()
    {
        var vector = "sixteen byte iv!"u8.ToArray();
        // 0xC3 opens a two-byte character, but 0x28 cannot continue it. A lenient decoder would
        // put in a replacement character, the JSON would still parse, and the 9000 cash would be
        // accepted.
        byte[] plain = [.. "\uFEFF{\"userCash\":\"9000\",\"version\":\""u8, 0xC3, 0x28, .. "\"}"u8];
        File.WriteAllText(game.SavePath, Convert.ToBase64String([.. vector, .. OpenSsl("-e", vector, plain)]));

        var handler = game.SaveFile;
        var record = handler.Load();

        Assert.True(handler.LoadedNewRecord);
        Assert.Equal(new GameData().userCash, record.userCash);
        Assert.StartsWith("Loading error: ", Assert.Single(game.Errors));
    }

    [Fact]
    public void ResearchKeysKeepTheirTypeAndUnknownOnesAreSkipped()
    {
        // A bare name is read as a ship type and a bare number as a permanent upgrade. After the
        // colon a number works as well as a name, so IslandEntitiesTypes:1 becomes ResupplyDock.
        // An unknown type or name, a third part or a type in the wrong case drops the row.
        string[] keys =
            ["Basic", "0", "IslandEntitiesTypes:1", "ShipTypes:Nope", "Foo:Basic", "a:b:c", "shiptypes:Burst"];
        var rows = string.Join(',', keys.Select(key => $"\"{key}\":{{\"levels\":[1,0,0]}}"));

        var record = game.SaveFile.ParseJson($"{{\"researchTreeUpgrades\":{{{rows}}}}}", useEncryption: false);

        var written = JObject.Parse(game.SaveFile.CreateJson(record, useEncryption: false))["researchTreeUpgrades"]!;
        Assert.Equal(
            ["ShipTypes:Basic", "PermanentUpgradeType:PowerUps", "IslandEntitiesTypes:ResupplyDock"],
            written.Children<JProperty>().Select(row => row.Name));
    }

    [Fact]
    public void TheEnvironmentOverridesTheKeyAndAWrongLengthIsRefused()
    {
        game.SaveFile.Save(new GameData { userGems = "5" });
        try
        {
            Environment.SetEnvironmentVariable(GameSettings.SaveKeyVariable, "too short");
            var refusal = Assert.Throws<InvalidDataException>(() => game.Launch());
            Assert.StartsWith("SALTWAKE_SAVE_KEY must be exactly 16", refusal.Message);

            Environment.SetEnvironmentVariable(GameSettings.SaveKeyVariable, "0123456789abcdef");
            // The key has a valid length but does not fit the file, so a new record with 0 gems is
            // loaded.
            Assert.Equal("0", game.Launch().SaveFile.Load().userGems);
        }
        finally
        {
            // The variable belongs to the whole process, so it is removed even when an assertion
            // fails; null deletes it.
            Environment.SetEnvironmentVariable(GameSettings.SaveKeyVariable, null);
        }

        // Loading with the wrong key must have left the file alone, or the 5 gems would be lost.
        Assert.Equal("5", game.Launch().SaveFile.Load().userGems);
    }

    private static byte[] OpenSsl(string direction, byte[] vector, byte[] input)
    {
        var key = Convert.ToHexString(Encoding.UTF8.GetBytes(GameSettings.Current.SaveKey));
        string[] arguments = ["enc", "-aes-128-cbc", direction, "-K", key, "-iv", Convert.ToHexString(vector)];
        var start = new ProcessStartInfo("openssl", arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using var openssl = Process.Start(start)!;
        // Goes through the base streams because the data is binary and a text writer would encode
        // it. Closing the input tells openssl that the data is complete, so it can finish the last
        // padded block.
        openssl.StandardInput.BaseStream.Write(input);
        openssl.StandardInput.Close();

        using var output = new MemoryStream();
        openssl.StandardOutput.BaseStream.CopyTo(output);
        return output.ToArray();
    }
}
