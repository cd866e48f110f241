using System.Diagnostics;
using System.Globalization;

namespace Saltwake.Game.Tests.Persistence;

public sealed class SaveSafetyTests : IDisposable
{
    // Generous, because only a failing test ever waits this long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly HeadlessGame game = new();

    private string[] CopiesAside => Directory.GetFiles(game.Host.DataDirectory, "qel.unreadable-*");

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("AAAA")]
    [InlineData("{\"userCash\":\"not encrypted\"}")]
    public void AnUnreadableSaveIsCopiedAsideOnceBeforeItIsReplaced(string text)
    {
        File.WriteAllText(game.SavePath, text);

        game.Launch().WaitForLobby();
        Assert.True(DataPersistenceManager.Instance.StartedFromNewRecord);
        game.Restart();

        Assert.False(DataPersistenceManager.Instance.StartedFromNewRecord);
        Assert.Equal(text, File.ReadAllText(Assert.Single(CopiesAside)));
        Assert.All(game.Errors, error => Assert.StartsWith("Loading error: ", error));
        Assert.Single(game.Logged, line => line.Message.Contains(Path.GetFileName(CopiesAside.Single())));
    }

    // As a player may keep the save in a folder that another program carries to their other computers.
    [Fact]
    public void ASaveThatIsALinkIsWrittenWhereTheLinkLeads()
    {
        game.EnterLobby(save => save.userCash = "1234");
        App.Quit();
        var elsewhere = Directory.CreateDirectory(Path.Combine(game.Host.DataDirectory, "elsewhere")).FullName;
        var target = Path.Combine(elsewhere, "qel");
        File.Move(game.SavePath, target);
        File.CreateSymbolicLink(game.SavePath, target);
        var before = File.ReadAllText(target);

        game.Launch().WaitForLobby();
        App.Quit();

        Assert.Equal(target, new FileInfo(game.SavePath).LinkTarget);
        Assert.NotEqual(before, File.ReadAllText(target));
        Assert.Equal("1234", game.SaveFile.Load().userCash);
        Assert.Empty(game.Errors);
    }

    // As when the player clears out the game's folder while it runs.
    [Fact]
    public void ASaveWhoseFolderWasDeletedMakesTheFolderAnew()
    {
        game.EnterLobby(save => save.userCash = "1234");
        Directory.Delete(game.Host.DataDirectory, recursive: true);
        App.Quit();

        Assert.Equal("1234", game.SaveFile.Load().userCash);
    }

    // As when the file that it led to was moved or deleted: nothing is there to keep, so play must be saved again.
    [Fact]
    public void ASaveThatLinksToAMissingFileIsStartedThereAfresh()
    {
        var target = Path.Combine(Directory.CreateDirectory(Path.Combine(game.Host.DataDirectory, "kept")).FullName, "q");
        File.CreateSymbolicLink(game.SavePath, target);

        game.Launch().WaitForLobby();
        App.Quit();

        Assert.Equal(target, new FileInfo(game.SavePath).LinkTarget);
        Assert.True(File.Exists(target));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnUnreadableSaveIsNotReplacedWhileItCannotBeCopiedAside()
    {
        var handler = game.Launch().SaveFile;
        File.WriteAllText(game.SavePath, "damaged");
        var time = Time.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var obstacle = Directory.CreateDirectory($"{game.SavePath}.unreadable-{time}");

        Assert.False(handler.Save(handler.Load()));
        obstacle.Delete();

        Assert.True(handler.Save(new GameData()));
        Assert.Equal("damaged", File.ReadAllText(Assert.Single(CopiesAside)));
    }

    // The scene on the stand-in is left for the lobby of the next launch, or of its way home, which it cannot save.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatAnotherProgramHoldsIsNeitherReplacedNorCopiedAside(bool goesHomeFromARun)
    {
        game.EnterLobby(save => save.userCash = "1234");
        App.Quit();

        // As a backup or a sync program might, for a moment that covers the launch.
        using (new FileStream(game.SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            game.Launch().WaitForLobby();
        }

        if (goesHomeFromARun) game.StartRun().Tap("EvacuateButton").Seconds(6).Tap("HOME").WaitForLobby();
        else game.Restart();
        Assert.Equal("1234", game.Save.userCash);
        Assert.Empty(CopiesAside);
    }

    // On Windows a virus scanner may hold the file for a moment just as the game starts.
    [Fact]
    public void ASaveHeldForAMomentAtLaunchIsStillRead()
    {
        game.EnterLobby(save => save.userCash = "1234");
        App.Quit();
        var hold = new FileStream(game.SavePath, FileMode.Open, FileAccess.Read, FileShare.None);
        var letGo = new Thread(() =>
        {
            Thread.Sleep(100);
            hold.Dispose();
        });
        letGo.Start();

        game.Launch().WaitForLobby();
        letGo.Join();

        Assert.Equal("1234", $"{PlayerState.Instance.userCash}");
        Assert.Empty(game.Errors);
    }

    // As a backup program might take the file in the moment that the way home fails to write it.
    [Fact]
    public void ARunThatTheDiskRefusedStaysInPlayWhileAnotherProgramHoldsTheSave()
    {
        game.EnterLobby(save => save.userCash = "1234").StartRun();
        MatchManager.Instance.AddCash(5000);
        game.Tap("EvacuateButton").Seconds(6);
        var cash = PlayerState.Instance.userCash;
        var refusal = Directory.CreateDirectory(game.SavePath + ".tmp");

        using (new FileStream(game.SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            game.Tap("HOME").WaitForLobby();
            Assert.Equal(cash, PlayerState.Instance.userCash);
        }

        refusal.Delete();
        game.StartRun().Tap("EvacuateButton").Seconds(6).Tap("HOME").WaitForLobby();
        Assert.Equal($"{cash}", game.Save.userCash);
    }

    [Theory]
    [InlineData("userXP", "\"12x\"")]
    [InlineData("userCash", "null")]
    [InlineData("userCash", "\"1.5\"")]
    [InlineData("currentChapter", "2.5")]
    [InlineData("runsStarted", "99999999999")]
    [InlineData("offlineTime", "1.5")]
    [InlineData("freeRewardLastClaimTimes", "[0,1.5,0]")]
    [InlineData("finishedTutorial", "[]")]
    [InlineData("progressToNextCrate", "\"NaN\"")]
    [InlineData("challengeProgress", "[1,2]")]
    [InlineData("challengeCollection", "[true,null,true,true,true,true]")]
    [InlineData("claimedChapterMilestones", "null")]
    [InlineData("purchasedResearchTreeUnlocks", "[null]")]
    [InlineData("researchTreeUpgrades", "7")]
    [InlineData("researchTreeUpgrades", "{\"Basic\":{\"levels\":[1]},\"Burst\":{\"levels\":[-1,0,0]},\"Sniper\":null}")]
    [InlineData("coreUpgradeProgress", "{\"hull\":null}")]
    [InlineData("coreUpgradeProgress", "{\"CoreWrench\":{\"level\":-1000},\"CoreBuoy\":{\"level\":2147483647}}")]
    public void ADamagedFieldTakesItsNewValueAndTheOthersStay(string field, string value)
    {
        var handler = game.Launch().SaveFile;
        File.WriteAllText(game.SavePath, handler.EncryptDecrypt($$"""{"{{field}}":{{value}},"userGems":"31"}""", true));

        var record = handler.Load();

        Assert.Equal(handler.CreateJson(new GameData { userGems = "31" }, false), handler.CreateJson(record, false));
        Assert.Contains(field, Assert.Single(game.Errors));
        Assert.Single(CopiesAside);
    }

    [Fact]
    public void AnAmountTooLongToShowIsADamagedField() =>
        ADamagedFieldTakesItsNewValueAndTheOthersStay("userCash", $"\"{new string('9', 100_000)}\"");

    [Fact]
    public void ADamagedResearchRowCostsOnlyThatTree()
    {
        const string Json = """{"researchTreeUpgrades":{"Basic":{"levels":null},"Burst":{"levels":[2,0,12]}}}""";

        var (tree, bought) = Assert.Single(game.Launch().SaveFile.ParseJson(Json, false).researchTreeUpgrades);

        Assert.Equal(EntityTypes.ShipTypes.Burst, tree);
        Assert.Equal([2, 0, 12], bought.levels);
    }

    [Fact]
    public void ASynchronousSaveWaitsForBackgroundWritesAndIsNeverOvertaken()
    {
        game.Launch();
        for (var i = 0; i < 20; i++) _ = game.SaveFile.SaveAsync(new GameData { userCash = $"{i}" });

        game.SaveFile.Save(new GameData { userCash = "777" });

        Assert.Equal("777", game.SaveFile.Load().userCash);
        Assert.Empty(game.WaitForLobby().Errors);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheLastSave()
    {
        game.Launch().SaveFile.Save(new GameData { userCash = "1" });
        Directory.CreateDirectory(game.SavePath + ".tmp");

        _ = game.SaveFile.SaveAsync(new GameData { userCash = "2" });
        game.SaveFile.Save(new GameData { userCash = "3" });

        Assert.Equal("1", game.SaveFile.Load().userCash);
        Assert.StartsWith("Game Save Error: ", game.Errors.First());
    }

    // On Windows a file that a virus scanner or a backup program has open cannot be replaced until it lets go, which
    // a folder in the save's place stands in for here.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveInTheWayForAMomentIsStillReplaced(bool inBackground)
    {
        var handler = game.Launch().SaveFile;
        // A save before makes the next one quick to check, and the moment begins once its bytes lie beside the
        // obstacle, so that even a slow machine tries the move while the obstacle is in the way.
        handler.Save(new GameData { userCash = "1" });
        File.Delete(game.SavePath);
        var obstacle = Directory.CreateDirectory(game.SavePath);
        var letGo = new Thread(() =>
        {
            SpinWait.SpinUntil(() => File.Exists(game.SavePath + DurableFile.TemporaryMark), Patience);
            Thread.Sleep(100);
            obstacle.Delete();
        });
        letGo.Start();

        if (inBackground) _ = handler.SaveAsync(new GameData { userCash = "77" });
        else handler.Save(new GameData { userCash = "77" });
        FileDataHandler.WaitForWrites();
        letGo.Join();

        Assert.Equal("77", handler.Load().userCash);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASaveReplacesTheFileInOneStepAndNeverRewritesItInPlace()
    {
        var handler = game.Launch().SaveFile;
        handler.Save(new GameData { userCash = "1" });
        var before = File.ReadAllText(game.SavePath);

        // A reader of the old file, as a process killed in the middle of the write would leave it.
        using (var reader = new StreamReader(new FileStream(
                   game.SavePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)))
        {
            Assert.True(handler.Save(new GameData { userCash = "2" }));
            Assert.Equal(before, reader.ReadToEnd());
        }

        Assert.Equal("2", handler.Load().userCash);
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesAWholeSave()
    {
        game.Launch();
        string[] arguments = [typeof(EndlessSaver).Assembly.Location, game.Host.DataDirectory];
        for (var round = 0; round < 8; round++)
        {
            using var saver = Process.Start(
                new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            Assert.Equal("saved", saver.StandardOutput.ReadLine());

            // Half of the kills aim at the moment when a write has opened its file.
            if (round % 2 == 0) SpinWait.SpinUntil(() => File.Exists(game.SavePath + ".tmp"), TimeSpan.FromSeconds(5));
            else Thread.Sleep(round * 7);
            saver.Kill();
            saver.WaitForExit();

            var record = game.SaveFile.Load();
            Assert.Equal($"{record.runsStarted}", record.userCash);
            Assert.Equal(EndlessSaver.Padding, record.claimedChapterMilestones.Count);
        }
    }
}
