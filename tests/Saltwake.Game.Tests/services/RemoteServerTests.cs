/*
 * Plays the game against a real server in its own process, with several devices sharing one
 * account. The server can be frozen, thawed or killed to place its answer at an awkward moment,
 * and WaitsForService is turned off meanwhile so that frames go on without it. The devices run in
 * turn: the game's state sits behind static instances, so one quits before the next launches. What
 * counts at the end is whose progress survives and what the player sees.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Saltwake.Game.Tests;

public class RemoteServerTests
{
    private const string LateName = "Anne_Bonny";
    private const string RenameFailure = "COULDN'T UPDATE NAME";

    // Generous, because only a failing test ever waits this long.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void ProgressFollowsTheAccountToASecondComputerAndThroughALogOut()
    {
        using var server = new ServerProcess();
        using var desk = server.NewDevice();
        using var laptop = server.NewDevice();

        desk.EnterLobby(save => (save.currentChapter, save.userGems) = (2, "30")).SignUp();
        var name = desk.TextOf("UserName");
        // Over a minute of play passes before the desk quits, and the laptop must then find this
        // progress on the server.
        desk.Tap("Settings/CloseButton").Seconds(61);
        App.Quit();

        laptop.EnterLobby().LogIn().OpenAccount();
        Assert.Equal((2, "30", name), (laptop.Save.currentChapter, laptop.Save.userGems, laptop.TextOf("UserName")));

        PlayerState.Instance.AddGems(5);
        // No minute passes after the five gems, so logging out itself has to deliver them: 30 + 5
        // comes back at the next log-in.
        laptop.LogOut();
        Assert.Equal((1, "0"), (laptop.Save.currentChapter, laptop.Save.userGems));
        laptop.LogIn();
        Assert.Equal((2, "35"), (laptop.Save.currentChapter, laptop.Save.userGems));

        App.Quit();
        // The desk never logged out, so launching is enough to bring it the laptop's gems.
        Assert.Equal("35", desk.Launch().WaitForLobby().AwaitAnswer().Save.userGems);
        Assert.Empty(desk.Errors);
    }

    [Fact]
    public void OneRunOutranksANewInstallationEvenWithAllTheCashSpent()
    {
        using var server = new ServerProcess();
        using var desk = server.NewDevice();
        using var laptop = server.NewDevice();

        desk.EnterLobby().SignUp().Tap("Settings/CloseButton");
        desk.StartRun().Tap("EvacuateButton").Seconds(6);
        // With cash and gems at zero, only the run and its experience are left to mark this save
        // as the further one.
        PlayerState.Instance.ResetCash();
        PlayerState.Instance.AddGems(-(long)PlayerState.Instance.userGems);
        var played = Progress(desk.Tap("HOME").WaitForLobby().Seconds(61));
        App.Quit();

        laptop.Launch().WaitForLobby().Seconds(1).LogIn();
        // The laptop stays on for a minute as well, so that a wrong upload of its empty save would
        // show on the desk below.
        Assert.Equal(played, Progress(laptop.Seconds(61)));
        App.Quit();

        Assert.Equal(played, Progress(desk.Launch().WaitForLobby().AwaitAnswer()));
        Assert.Equal((1, "0", "0"), (played.Runs, played.Cash, played.Gems));

        static (int Runs, string Experience, string Cash, string Gems) Progress(HeadlessGame game) =>
            (game.Save.runsStarted, game.Save.userXP, game.Save.userCash, game.Save.userGems);
    }

    [Fact]
    public void AServerThatHangsDiesAndStaysDownCostsNoProgress()
    {
        using var server = new ServerProcess();
        using var game = server.NewDevice().EnterLobby(save => save.userGems = "30").SignUp();

        server.Freeze();
        // The frozen server will not answer, so waiting for it would stop the frames that have to
        // show the waiting screen.
        game.WaitsForService = false;
        game.Tap("LOG OUT").Seconds(5);
        Assert.True(game.Shows("Waiting"));

        server.Kill();
        game.WaitsForService = true;
        game.AwaitAnswer();
        Assert.True(game.Shows("NO INTERNET!") && game.CanTap("LOG OUT"));

        // The server is still down, so this log out fails too and must leave the save alone.
        game.Restart().LogOut();
        Assert.Equal("30", game.SaveFile.Load().userGems);
        // True means here that an account is still signed in: the password reset test expects the
        // same right after logging in.
        Assert.True(CloudDelegator.Instance.CheckAnonymity());
    }

    [Fact]
    public void ACopyThatArrivesLateWaitsForTheRunThatBeganMeanwhile()
    {
        using var server = new ServerProcess();
        using var desk = server.NewDevice();
        using var laptop = server.NewDevice();
        desk.EnterLobby().SignUp();
        App.Quit();
        // The 90000 experience outranks the fresh account, so it becomes the copy the desk has yet
        // to receive.
        laptop.EnterLobby(save => save.userXP = "90000").LogIn().Tap("Settings/CloseButton").Seconds(61);
        App.Quit();

        server.Freeze();
        desk.WaitsForService = false;
        desk.Launch().WaitForLobby().StartRun();
        server.Thaw();
        // The desk signs in while its run is under way; the copy may arrive now but must not end
        // the run.
        desk.Seconds(2).Until(() => desk.Logged.Any(entry => entry.Message.StartsWith("Signed in")));
        desk.WaitsForService = true;
        desk.Seconds(1);
        Assert.True(MatchManager.Instance.gameStarted);

        desk.Tap("EvacuateButton").Seconds(6).Tap("HOME").WaitForLobby().AwaitAnswer();
        // The exact figure shows that the server's copy replaced the desk's own save once the run
        // was over.
        Assert.Equal("90000", desk.Save.userXP);
    }

    [Fact]
    public void AResetMailOfTheEmbeddedServiceLeadsToAWorkingPassword()
    {
        using var game = HeadlessGame.InLobby().SignUp().LogOut();
        game.OpenAccount().Tap("LOG IN").Type("LogInEmail", AccountActions.Email).Tap("FORGOT PASSWORD?").AwaitAnswer();
        game.Tap("Reset Sent/Button").Tap("Log In/CloseButton");
        var mail = File.ReadAllText(Assert.Single(Directory.GetFiles(game.ServiceFile("outbox"))));
        var link = new Uri(Regex.Match(mail, @"http\S+").Value);
        // Taking the part after the first equals sign relies on the token being the link's only
        // parameter.
        var token = link.Query.Split('=')[1];

        // The process works on the game's own data folder, so it knows the token that the embedded
        // service issued.
        using var server = new ServerProcess(game.Host.DataDirectory);
        using var browser = new HttpClient { BaseAddress = server.Address };
        // Only the path and query are used, which sends the request to this server whatever host
        // the mail names. Opening the page must not use the token up, since the form below still
        // needs it.
        browser.Send(new(HttpMethod.Get, link.PathAndQuery)).EnsureSuccessStatusCode();
        var form = new FormUrlEncodedContent([new("token", token), new("password", "a new password")]);
        browser.Send(new(HttpMethod.Post, link.AbsolutePath) { Content = form }).EnsureSuccessStatusCode();

        game.LogIn(password: "a new password");
        Assert.True(CloudDelegator.Instance.CheckAnonymity());
        // Kill returns what the server wrote, and the token must not appear in it.
        Assert.DoesNotContain(token, server.Kill());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARenameAnsweredAfterTheLobbyReloadedEndsAsItWouldHaveBefore(bool accepted)
    {
        using var server = new ServerProcess();
        using var game = server.NewDevice().EnterLobby().SignUp();
        var oldName = game.TextOf("UserName");

        server.Freeze();
        game.WaitsForService = false;
        game.Tap("CHANGE NAME").Type("NewName", LateName).Tap("SubmitButton").Frames(2);
        // The run and the way home replace the lobby that sent the rename, so its answer finds a
        // different one.
        game.Tap("Settings/CloseButton").StartRun().Tap("EvacuateButton").Seconds(6).Tap("HOME").Frames(1);
        if (accepted) server.Thaw();
        else server.Kill();
        // The answer comes from another process, on its own time, which a busy machine can make long.
        for (var waited = Stopwatch.StartNew(); !IsRenameAnswered(game) && waited.Elapsed < Patience; game.Frames(1))
            Thread.Sleep(100);

        game.WaitsForService = true;
        Assert.True(IsRenameAnswered(game));
        Assert.Equal(accepted ? LateName : oldName, game.WaitForLobby().OpenAccount().TextOf("UserName"));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("Exception"));
    }

    /// <summary>
    /// Either outcome ends the wait: the failure message on screen, or the new name on the account.
    /// A missing service or user counts as not answered yet.
    /// </summary>
    private static bool IsRenameAnswered(HeadlessGame game) =>
        game.Shows(RenameFailure) || ServicesDelegator.Auth?.CurrentUser?.DisplayName == LateName;
}
