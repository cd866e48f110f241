/*
 * Plays the cloud save through a headless game against an embedded service: which of two saves
 * wins at launch, at login and at an upload, and what survives failed writes, lost answers and
 * accounts changed elsewhere. Many tests begin with SignedIn, a player with 30 gems, then change
 * the cloud copy, the files or the network and restart. The gem count tells which save won: 30 is
 * the device's own, 0 a new record, and other numbers mostly a copy planted by PutInCloud or
 * ActElsewhere. Waiting 61 seconds lets the periodic upload happen, and AwaitAnswer lets the
 * cloud's reply arrive first.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Saltwake.Game.Tests;

public class CloudSaveTests
{
    private const string Bob = "bob@example.com";

    /// <summary>
    /// The device holds 30 gems. A copy with 31 wins even with no cash and one with 29 loses
    /// despite 9000 cash, so gems are weighed before cash, yet the copy with bp 2 wins with a
    /// single gem. Beta at 200 turns takeovers off, a null field does not spoil a copy, and an
    /// array is not accepted as a save.
    /// </summary>
    [Theory]
    [InlineData("""{"userGems": "31", "userCash": "0"}""", 0, "31")]
    [InlineData("""{"userGems": "29", "userCash": "9000"}""", 0, "30")]
    [InlineData("""{"userGems": "1", "bp": 2}""", 0, "1")]
    [InlineData("""{"userGems": "9000"}""", 200, "30")]
    [InlineData("""{"userGems": "31", "challengeProgress": null}""", 0, "31")]
    [InlineData("[]", 0, "30")]
    public void OnlyACopyThatIsAheadIsTakenOver(string copy, int beta, string gems)
    {
        using var game = SignedIn();
        Preferences.SetInt("Beta", beta);
        PutInCloud(game, copy);

        game.Restart().AwaitAnswer();

        Assert.Equal((gems, gems), (game.Save.userGems, game.SaveFile.Load().userGems));
    }

    [Fact]
    public void ACopyThatOnlyTiesIsNotTakenOver()
    {
        using var game = SignedIn();
        // Gems, cash and XP equal the device's own; the three crates do not count in the
        // comparison and serve as a marker that would show a takeover.
        PutInCloud(game, """{"userGems": "30", "userCash": "400", "userXP": "0", "cratesAvailable": 3}""");

        game.Restart().AwaitAnswer();

        Assert.Equal((0, 0), (game.Save.cratesAvailable, game.SaveFile.Load().cratesAvailable));
    }

    [Fact]
    public void ACopyThatUnpacksWithoutEndIsRefused()
    {
        using var game = SignedIn();
        // Five million spaces shrink to little when compressed and leave the JSON valid, so with
        // 31 gems only the unpacked size can get this copy refused.
        PutInCloud(game, """{"userGems": "31"}""" + new string(' ', 5_000_000));

        game.Restart().AwaitAnswer();

        Assert.Equal("30", game.Save.userGems);
        Assert.StartsWith("Couldn't load from cloud: ", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"userGems": "30", "bp": 2}""")]
    public void SpendingIsNotUndoneByACopyThatThisDeviceKnowsButALostSaveIsRestored(string? foreignCopy)
    {
        using var game = SignedIn();
        // The device gets to know a copy either by uploading its own within 61 seconds or by
        // taking over a foreign one that wins through bp.
        if (foreignCopy is null) game.Seconds(61);
        else PutInCloud(game, foreignCopy);
        game.Restart().AwaitAnswer();

        PlayerState.Instance.AddGems(-20);
        // The cloud still says 30, which is more than 10, but a copy already known must not undo
        // the spending.
        Assert.Equal("10", game.Restart().AwaitAnswer().Save.userGems);

        App.Quit();
        File.Delete(game.SavePath);
        Assert.Equal("30", game.Restart().AwaitAnswer().Save.userGems);
    }

    // The device's own last upload holds the field that the save lost; what the player spent since is the price.
    [Fact]
    public void ASaveWithAResetFieldIsRestoredFromTheCopyThatThisDeviceUploaded()
    {
        using var game = SignedIn().Seconds(61);
        App.Quit();
        var handler = game.SaveFile;
        var stored = JObject.Parse(handler.EncryptDecrypt(File.ReadAllText(game.SavePath), encrypting: false));
        stored["userGems"] = "thirty";
        File.WriteAllText(game.SavePath, handler.EncryptDecrypt(stored.ToString(), encrypting: true));

        game.Launch().WaitForLobby().AwaitAnswer();

        Assert.Equal(("30", "30"), (game.Save.userGems, game.SaveFile.Load().userGems));
    }

    [Theory]
    [InlineData(DataPersistenceManager.FILE_NAME)]
    [InlineData(Preferences.FileName)]
    public void ALaunchWhileAnotherProgramHoldsAFileNeitherUploadsNorUndoesTheSpending(string heldFile)
    {
        using var game = SignedIn().Seconds(61);
        PlayerState.Instance.AddGems(-20);
        App.Quit();

        // As a backup or a sync program might, for a moment that covers the launch and the first upload.
        var held = Path.Combine(game.Host.DataDirectory, heldFile);
        using (new FileStream(held, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            game.Launch().WaitForLobby().Seconds(61).AwaitAnswer();
        }

        // 10 shows that the spending was kept; the 30 below, read once the save is gone, shows
        // that the cloud copy was not overwritten meanwhile.
        Assert.Equal("10", game.Restart().AwaitAnswer().Save.userGems);
        App.Quit();
        File.Delete(game.SavePath);
        Assert.Equal("30", game.Restart().AwaitAnswer().Save.userGems);
    }

    [Fact]
    public void AfterAFailedReadTheAutoSaveReadsAgainBeforeItWrites()
    {
        using var game = SignedIn();
        PutInCloud(game, """{"userGems": "500"}""");
        // The launch cannot read the copy, and 30 seconds end before the first auto-save; the
        // further 31 reach it with the network back.
        game.Host.IsNetworkReachable = false;
        game.Restart().Seconds(30);

        game.Host.IsNetworkReachable = true;
        game.Seconds(31).AwaitAnswer();

        Assert.Equal("500", game.Save.userGems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeviceLeftRunningNeverOverwritesWhatAnotherHasPlayedSince(bool inRun)
    {
        using var game = SignedIn();
        if (inRun) game.StartRun();
        PutInCloud(game, """{"userXP": "900", "finishedTutorial": true}""");

        // Called directly instead of waiting for the timer. During a run the copy may be neither
        // overwritten nor taken over, and the run must go on; in the lobby it replaces the save.
        var upload = CloudDelegator.Instance.SaveGameDataToCloud();
        game.Until(() => upload.IsCompleted).AwaitAnswer();

        Assert.Equal((inRun, inRun ? "0" : "900"), (MatchManager.Instance.gameStarted, game.Save.userXP));
        Assert.Equal("900", game.Restart().AwaitAnswer().Save.userXP);
    }

    [Fact]
    public void LoggingOutAndInLosesNothingEvenOfAPlayerPoorerThanANewOne()
    {
        using var game = HeadlessGame.InLobby(save => save.bestLevelInChapter = 4).SignUp();
        // 400 minus 390 leaves 10, less than the 400 a new record starts with, so choosing the
        // richer save at login would lose this one.
        PlayerState.Instance.AddCash(-390);

        game.LogOut();
        Assert.Equal(("400", 0), (game.Save.userCash, game.Save.bestLevelInChapter));
        game.LogIn();

        Assert.Equal(("10", 4), (game.Save.userCash, game.Save.bestLevelInChapter));
    }

    [Fact]
    public void APlayerPoorerThanANewOneGetsTheSaveBackAfterAnotherAccountHasComeAndGone()
    {
        using var game = HeadlessGame.InLobby(save => save.bestLevelInChapter = 4).SignUp();
        PlayerState.Instance.AddCash(-390);

        // The second account gets its own record in between, and the 61 seconds give a wrong save
        // time to be uploaded, which the later login would reveal.
        game.LogOut().SignUp("bart@example.com").LogOut().LogIn().Seconds(61);

        Assert.Equal(("10", 4), (game.Save.userCash, game.Save.bestLevelInChapter));
        Assert.Equal("10", game.LogOut().LogIn().Save.userCash);
    }

    [Fact]
    public void LoggingOutAfterAnotherDeviceSavedMoreLogsOutAndKeepsThatCopy()
    {
        using var game = SignedIn().Seconds(61);
        PutInCloud(game, """{"userGems": "500", "userXP": "50"}""");

        game.LogOut();

        Assert.False(CloudDelegator.Instance.CheckAnonymity());
        Assert.Equal("0", game.Save.userGems);
        Assert.Equal("500", game.LogIn().Save.userGems);
    }

    /// <summary>
    /// With saveIsReset the snapshot leaves out the save, so the restart finds the new record
    /// beside the old sign-in and preferences; otherwise the old save comes back as well.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APowerCutAsTheSignInGoesNeitherKeepsTheAccountsSaveNorLosesItsCopy(bool deletes, bool saveIsReset)
    {
        using var game = SignedIn().Seconds(61);
        // What the device holds when the sign-in has gone, before the new record is written or after it.
        var device = new[] { Preferences.FileName, "service/device/embedded/sign-in.json", game.SavePath };
        var atSignOut = new Dictionary<string, byte[]?>();
        ServicesDelegator.Auth!.StateChanged += (_, _) =>
        {
            foreach (var file in device.Take(saveIsReset ? 2 : 3)) atSignOut[file] = Read(file);
        };

        if (deletes) game.OpenAccount().Tap("DELETE ACCOUNT").Tap("DELETE").AwaitAnswer();
        else game.LogOut();
        foreach (var (file, content) in atSignOut) Put(file, content);
        game.Restart(powerCut: true).AwaitAnswer();

        Assert.Equal((false, "0"), (CloudDelegator.Instance.CheckAnonymity(), game.Save.userGems));
        if (deletes) Assert.True(game.LogIn().Shows("WRONG PASSWORD!"));
        else Assert.Equal("30", game.LogIn().Seconds(61).LogOut().LogIn().Save.userGems);

        byte[]? Read(string file) => File.Exists(Full(file)) ? File.ReadAllBytes(Full(file)) : null;

        void Put(string file, byte[]? content)
        {
            if (content is null) File.Delete(Full(file));
            else File.WriteAllBytes(Full(file), content);
        }

        string Full(string file) => Path.Combine(game.Host.DataDirectory, file);
    }

    [Fact]
    public void ADeletionWhoseAnswerWasLostSignsOutAtTheNextLaunchWithoutAnError()
    {
        using var game = SignedIn().Seconds(61);
        // The service deletes the account, and the power goes before the device hears of it.
        var signIn = Path.Combine(game.Host.DataDirectory, "service/device/embedded/sign-in.json");
        var kept = File.ReadAllBytes(signIn);
        game.OpenAccount().Tap("DELETE ACCOUNT").Tap("DELETE").AwaitAnswer();
        File.WriteAllBytes(signIn, kept);

        game.Restart(powerCut: true).AwaitAnswer().Seconds(1);

        Assert.False(CloudDelegator.Instance.CheckAnonymity());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALogOutWhoseNewRecordCannotBeWrittenIsFinishedAtTheNextLaunch(bool deletes)
    {
        using var game = SignedIn().Seconds(61);
        // A directory under the temporary file's name makes writing the save fail until it is
        // deleted.
        var obstacle = Directory.CreateDirectory(game.SavePath + ".tmp");

        if (deletes) game.OpenAccount().Tap("DELETE ACCOUNT").Tap("DELETE").AwaitAnswer();
        else game.LogOut();
        var scene = Scene.Active;
        game.Seconds(5);
        // The same scene object five seconds later shows that the failed write does not set off
        // one reload after another.
        Assert.Same(scene, Scene.Active);

        obstacle.Delete();
        game.Restart().AwaitAnswer();
        Assert.Equal((false, "0"), (CloudDelegator.Instance.CheckAnonymity(), game.Save.userGems));
        if (!deletes) Assert.Equal("30", game.LogIn().Save.userGems);
    }

    [Fact]
    public void ASignInAfterALogOutThatCouldNotBeWrittenOutlivesTheNextLaunch()
    {
        using var game = SignedIn().Seconds(61);
        var obstacle = Directory.CreateDirectory(game.SavePath + ".tmp");
        game.LogOut();
        // Removed before the login, so that this save can be written and the pending log-out has
        // to be dropped rather than finished at the launch.
        obstacle.Delete();

        game.LogIn().Restart().AwaitAnswer();

        Assert.Equal((true, "30"), (CloudDelegator.Instance.CheckAnonymity(), game.Save.userGems));
    }

    [Fact]
    public void ADeletionThatTheServiceRefusedWipesNothingAtTheNextLaunch()
    {
        using var game = SignedIn().Seconds(61);
        // The new password ends this device's sign-in at the service, which then refuses the
        // deletion; the second account plays no part here.
        ActElsewhere(game, "bob@example.com", """{"userGems": "5"}""", "a new password");

        game.OpenAccount().Tap("DELETE ACCOUNT").Tap("DELETE").AwaitAnswer();
        Assert.True(game.Shows("PLEASE RE-LOGIN AND TRY AGAIN!"));

        Assert.Equal("30", game.Restart(powerCut: true).AwaitAnswer().Save.userGems);
    }

    [Fact]
    public void QuittingRightAfterATakeoverKeepsTheNewRecord()
    {
        using var game = SignedIn();
        PutInCloud(game, """{"userGems": "500"}""");
        // Returns as soon as the file holds 500, so quitting comes before the game has gone on,
        // and must not write the old 30 over it.
        game.Launch().Until(() => game.SaveFile.Load().userGems == "500");

        App.Quit();

        Assert.Equal("500", game.SaveFile.Load().userGems);
    }

    [Fact]
    public void ATakeoverThatCannotBeWrittenDoesNotRestartTheGameForEver()
    {
        using var game = SignedIn();
        PutInCloud(game, """{"userGems": "500"}""");
        var obstacle = Directory.CreateDirectory(game.SavePath + ".tmp");

        game.Restart(powerCut: true).AwaitAnswer();
        var scene = Scene.Active;
        game.Seconds(61);
        Assert.Same(scene, Scene.Active);

        obstacle.Delete();
        Assert.Equal("500", game.Restart().AwaitAnswer().Save.userGems);
    }

    /// <summary>
    /// Bob has a copy with 5 gems and gets that, while a new account has none and inherits the 30
    /// left on the device.
    /// </summary>
    [Theory]
    [InlineData(false, "5")]
    [InlineData(true, "30")]
    public void ASaveLeftByASignInThatEndedElsewhereGoesOnlyToANewAccount(bool signUp, string gems)
    {
        using var game = SignedIn().Seconds(61);
        const string bob = "bob@example.com";
        ActElsewhere(game, bob, """{"userGems": "5"}""", "a new password");
        game.Restart().AwaitAnswer();
        Assert.False(CloudDelegator.Instance.CheckAnonymity());

        (signUp ? game.SignUp("carol@example.com") : game.LogIn(bob)).Seconds(61);
        Assert.Equal(gems, game.Save.userGems);
        game.Restart().AwaitAnswer();
        Assert.Equal(gems, game.Save.userGems);
        game.LogOut().LogIn(password: "a new password");
        Assert.Equal("30", game.Save.userGems);
    }

    // The sign-in's read is lost, so the save is still the other account's when the run starts and uploads.
    [Fact]
    public void ASaveLeftByAnotherSignInIsNotUploadedDuringARun()
    {
        using var game = LeftByASignInThatEndedElsewhere();
        var first = SignedInAs();

        game.OpenAccount().Tap("LOG IN").Type("LogInEmail", Bob).Type("LogInPassword", AccountActions.Password)
            .Tap("SubmitButton").Until(() => SignedInAs() is { } id && id != first);
        // The network is cut the moment the user id differs from the earlier one, so the login
        // succeeds but the read of Bob's copy does not.
        game.Host.IsNetworkReachable = false;
        game.AwaitAnswer();
        game.Host.IsNetworkReachable = true;
        Assert.Equal("30", game.Save.userGems);

        game.Tap("Settings/CloseButton").StartRun();
        var upload = CloudDelegator.Instance.SaveGameDataToCloud();
        game.Until(() => upload.IsCompleted);

        // Bob's 5 is still in the cloud: the run's upload did not put the foreign 30 over it.
        Assert.Equal("5", game.Restart().AwaitAnswer().Save.userGems);

        static string? SignedInAs() => ServicesDelegator.Auth?.CurrentUser?.UserId;
    }

    [Fact]
    public void WithTakeoversTurnedOffASaveLeftByAnotherSignInStillLetsThePlayerLogOut()
    {
        using var game = LeftByASignInThatEndedElsewhere();
        Preferences.SetInt("Beta", 200);

        game.LogIn(Bob).Seconds(61).LogOut();

        Assert.False(CloudDelegator.Instance.CheckAnonymity());
        Assert.Empty(game.Events("Show_Error"));
        Preferences.SetInt("Beta", 0);
        // Bob gets 30 instead of the 5 he had: with takeovers off, the save on the device became
        // his.
        Assert.Equal("30", game.LogIn(Bob).Save.userGems);
    }

    [Fact]
    public void AnotherAccountsCopyThatCannotBeWrittenLeavesTheSaveAsForeignAsBefore()
    {
        using var game = SignedIn().Seconds(61);
        ActElsewhere(game, "bob@example.com", """{"userGems": "5"}""", "a new password");
        game.Restart().AwaitAnswer();
        // If the failed takeover marked the save as Bob's, its 30 gems would beat his 5 at the
        // next launch.
        var obstacle = Directory.CreateDirectory(game.SavePath + ".tmp");
        game.LogIn("bob@example.com");

        obstacle.Delete();
        Assert.Equal("5", game.Restart().AwaitAnswer().Save.userGems);
    }

    /// <summary>A save whose sign-in ended elsewhere, by a new password, while another account has its own copy.</summary>
    private static HeadlessGame LeftByASignInThatEndedElsewhere()
    {
        var game = SignedIn().Seconds(61);
        ActElsewhere(game, Bob, """{"userGems": "5"}""", "a new password");
        return game.Restart().AwaitAnswer();
    }

    /// <summary>
    /// A new record has no gems, so 30 puts the player ahead of it; the settings panel is closed so
    /// that tests start from the plain lobby.
    /// </summary>
    private static HeadlessGame SignedIn() =>
        HeadlessGame.InLobby(save => save.userGems = "30").SignUp().Tap("Settings/CloseButton");

    /// <summary>As another device of the same account would.</summary>
    private static void PutInCloud(HeadlessGame game, string json)
    {
        // Writes straight to the service under the current user, so the device keeps no note of
        // this copy and must judge it as foreign; someone has to be signed in.
        var path = new DocumentPath("GameSaves", ServicesDelegator.Auth!.CurrentUser!.UserId);
        var copy = CloudDelegator.Compress(json);
        var write = ServicesDelegator.Documents!.WriteAsync(path, new() { ["gameSave"] = copy });
        game.Until(() => write.IsCompletedSuccessfully);
    }

    /// <summary>As another computer would: a second account with its copy, and a new password for the first.</summary>
    private static void ActElsewhere(HeadlessGame game, string email, string json, string newPassword)
    {
        using var service = new EmbeddedService(game.Host.DataDirectory, new ServiceSettings());
        var signIn = service.SignUpAsync(new(email, AccountActions.Password)).Result;
        var path = new DocumentPath("GameSaves", signIn.Account.UserId);
        service.WriteDocumentAsync(signIn.Token, path, new() { ["gameSave"] = CloudDelegator.Compress(json) }).Wait();

        // The reset goes to the first account, not to the one in the email argument. Its token is
        // read from the outbox, which must hold exactly one mail.
        service.SendPasswordResetAsync(AccountActions.Email).Wait();
        var mail = File.ReadAllText(Assert.Single(Directory.GetFiles(game.ServiceFile("outbox"))));
        service.ResetPasswordAsync(Regex.Match(mail, @"token=(\S+)").Groups[1].Value, newPassword).Wait();
    }
}
