/*
 * Tests the embedded service on a real folder and its SQLite database, and hands it to the base
 * class through the Service property. Time moves only when a test sets the HandClock, so locks and
 * links expire without waiting. Tests also change the service's files and rows behind its back.
 * Some open a second service on the same folder, to give it other settings or to stand for a
 * restart.
 */
using System.Net;
using System.Net.Sockets;

namespace Saltwake.Backend.Tests;

public sealed class EmbeddedServiceTests : ServiceContractTests
{
    private readonly HandClock clock = new();
    private readonly EmbeddedService service;

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees a clock that another has moved.
    /// </summary>
    public EmbeddedServiceTests() => service = new EmbeddedService(Folder, new ServiceSettings { Clock = clock });

    protected override IOnlineService Service => service;

    public override void Dispose()
    {
        // The service goes before the base class, since it works in that class's Folder.
        service.Dispose();
        base.Dispose();
    }

    // The database takes a path of 504 bytes at most: with "/service/service.db" after it, a data folder of 485. It
    // counts bytes, and the last case swaps two letters for one of two bytes.
    [Theory]
    [InlineData(485, false, true)]
    [InlineData(486, false, false)]
    [InlineData(486, true, false)]
    public async Task TheServiceFindsRoomInAFolderJustWhenItsDatabaseOpensThere(int length, bool isWide, bool opens)
    {
        var folder = FolderOfLength(length);
        // The folder is now 485 characters but still 486 bytes, which makes a database path of 505
        // bytes. A check that counted characters would let it pass.
        if (isWide) folder = folder[..^2] + "é";
        using var inFolder = new EmbeddedService(folder, new ServiceSettings());

        // The database is opened by the first call and not by the constructor, so this is where a
        // path that is too long fails.
        var registered = await Record.ExceptionAsync(inFolder.RegisterDeviceAsync) is null;

        Assert.Equal((opens, opens), (EmbeddedService.HasRoomIn(folder), registered));
    }

    [Fact]
    public async Task GuessingLocksTheAccountForLongerEachTimeEvenWhenDoneInParallel()
    {
        await service.SignUpAsync(Anne);

        // The eight guesses start together, so a count that is read and written back without a
        // guard would let more than five of them be tried.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 8).Select(guess =>
            Assert.ThrowsAsync<ServiceException>(() => service.SignInAsync(Anne with { Password = $"{guess}" }))));

        Assert.Equal(5, guesses.Count(refusal => refusal.Error == ServiceError.WrongPassword));
        // Even the right password is refused during the lock. After a minute one guess is let
        // through, and that single failure locks the account again: still after 45 seconds, but no
        // longer after 105.
        await AssertRefused(ServiceError.TooManyAttempts, service.SignInAsync(Anne));
        clock.Now += TimeSpan.FromMinutes(1);
        await AssertRefused(ServiceError.WrongPassword, service.SignInAsync(Anne with { Password = "one more" }));
        clock.Now += TimeSpan.FromSeconds(45);
        await AssertRefused(ServiceError.TooManyAttempts, service.SignInAsync(Anne));
        clock.Now += TimeSpan.FromMinutes(1);
        await service.SignInAsync(Anne);
    }

    [Fact]
    public async Task ASignInForgivesTheWrongPasswordsBeforeIt()
    {
        await service.SignUpAsync(Anne);

        // Two rounds make eight wrong passwords, but never five in a row. If the sign-in between
        // them did not clear the count, the second guess of the second round would be the sixth
        // and get TooManyAttempts.
        for (var round = 0; round < 2; round++)
        {
            for (var guess = 0; guess < 4; guess++)
                await AssertRefused(ServiceError.WrongPassword, service.SignInAsync(Anne with { Password = "wrong" }));
            await service.SignInAsync(Anne);
        }
    }

    [Fact]
    public async Task AResetLinkWorksOnceWithinTheHourAndEndsOldSignInsAndTheLock()
    {
        var old = await service.SignUpAsync(Anne);
        // Bart has no account, yet the call must end without a refusal.
        await service.SendPasswordResetAsync(Bart.Email);
        await service.SendPasswordResetAsync(Anne.Email);
        await service.SendPasswordResetAsync(Anne.Email);
        var late = TokenOf(TakeResetLink());
        // A link is refused at exactly 60 minutes. The next one is used 59 minutes and 59 seconds
        // after it was sent and must still work, which pins the limit from both sides.
        clock.Now += TimeSpan.FromMinutes(60);
        await AssertRefused(ServiceError.InvalidResetLink, service.ResetPasswordAsync(late, Bart.Password));

        await service.SendPasswordResetAsync(Anne.Email);
        var token = TokenOf(TakeResetLink());
        clock.Now += TimeSpan.FromSeconds(59);
        // Asking again within the minute must not spoil the link already sent, since the token
        // from before is the one used below.
        await service.SendPasswordResetAsync(Anne.Email);
        clock.Now += TimeSpan.FromMinutes(59);
        // A reset is the way out of a lock.
        for (var guess = 0; guess < 5; guess++)
            await AssertRefused(ServiceError.WrongPassword, service.SignInAsync(Anne with { Password = $"{guess}" }));
        await service.ResetPasswordAsync(token, Bart.Password);

        await AssertRefused(ServiceError.InvalidResetLink, service.ResetPasswordAsync(token, "a third password"));
        await AssertRefused(ServiceError.NotSignedIn, service.ReadDocumentAsync(old.Token, SaveOf(old)));
        // WrongPassword and not TooManyAttempts: the clock has not moved since the five guesses,
        // so only the reset can have ended the lock.
        await AssertRefused(ServiceError.WrongPassword, service.SignInAsync(Anne));
        await service.SignInAsync(Anne with { Password = Bart.Password });
    }

    [Fact]
    public async Task SignInsThatNeverEndMakeRoomForNewOnesOfTheSameAccount()
    {
        var oldest = await service.SignUpAsync(Anne);
        var bart = await service.SignUpAsync(Bart);
        // Devices lost or reset over the years, which never signed out.
        for (var device = 0; device < 40; device++)
            Query($"INSERT INTO sign_ins VALUES ('lost{device}', '{oldest.Account.UserId}')");

        // Anne now has 42 sign-ins, one from signing up, 40 lost and this one, and the service
        // cuts them down to 10. The oldest go first, the new one stays, and Bart's is not counted
        // among them.
        var newest = await service.SignInAsync(Anne);

        Assert.Equal(10L, Query($"SELECT count(*) FROM sign_ins WHERE account = '{oldest.Account.UserId}'"));
        await AssertRefused(ServiceError.NotSignedIn, service.ReadDocumentAsync(oldest.Token, SaveOf(oldest)));
        Assert.Empty(await service.ReadDocumentAsync(newest.Token, SaveOf(newest)));
        Assert.Empty(await service.ReadDocumentAsync(bart.Token, SaveOf(bart)));
    }

    [Fact]
    public async Task AnUnreadableMessageIsReportedOnceUntilItChanges()
    {
        var warnings = new List<string>();
        using var warning = new EmbeddedService(Folder, new ServiceSettings { Warn = warnings.Add });
        var (one, other) = (await warning.RegisterDeviceAsync(), await warning.RegisterDeviceAsync());
        var broken = ServiceFile("messages/broken.json");
        Directory.CreateDirectory(Path.GetDirectoryName(broken)!);
        File.WriteAllText(broken, "{");

        // Every device collects every few minutes.
        foreach (var device in new[] { one, other, one, other }) Assert.Empty(await warning.CollectMessagesAsync(device));
        File.WriteAllText(broken, "{\"notification\":");
        // Moves the stamp on by a second, so that the change shows even where the file system
        // keeps coarse times.
        File.SetLastWriteTimeUtc(broken, File.GetLastWriteTimeUtc(broken).AddSeconds(1));
        await warning.CollectMessagesAsync(one);
        await warning.CollectMessagesAsync(other);

        // Four collections by two devices give one warning, and two more after the change give the
        // second. The report is thus kept once for the service and not for each device.
        Assert.Equal(2, warnings.Count(line => line.Contains("broken.json")));
    }

    [Fact]
    public async Task ADeviceForgetsTheMessagesThatAreNoLongerPostedButNoneWhileOneCannotBeRead()
    {
        var device = await service.RegisterDeviceAsync();
        Directory.CreateDirectory(ServiceFile("messages"));
        foreach (var week in new[] { "week1", "week2" })
            File.WriteAllText(ServiceFile($"messages/{week}.json"), """{"notification": {"title": "News"}}""");
        Assert.Equal(2, (await service.CollectMessagesAsync(device)).Count);

        File.Delete(ServiceFile("messages/week1.json"));
        File.WriteAllText(ServiceFile("messages/week3.json"), "{");
        Assert.Empty(await service.CollectMessagesAsync(device));
        // While week3 cannot be read, the service does not know all that is posted, so it keeps
        // the row of week1 too.
        Assert.Equal(2L, Query("SELECT count(*) FROM deliveries"));

        File.Delete(ServiceFile("messages/week3.json"));
        Assert.Empty(await service.CollectMessagesAsync(device));
        // All names are joined into one text, so this proves both that a single row is left and
        // which one.
        Assert.Equal("week2", Query("SELECT group_concat(message) FROM deliveries"));
    }

    // As while the folder is moved aside or on a drive that is not mounted: what comes back was delivered already.
    [Fact]
    public async Task AMessagesFolderThatIsGoneForAWhileIsNotDeliveredAgain()
    {
        var device = await service.RegisterDeviceAsync();
        Directory.CreateDirectory(ServiceFile("messages"));
        File.WriteAllText(ServiceFile("messages/week1.json"), """{"notification": {"title": "News"}}""");
        Assert.Single(await service.CollectMessagesAsync(device));

        Directory.Move(ServiceFile("messages"), ServiceFile("aside"));
        // This is the call that could do the harm: if it took the missing folder for an empty one,
        // it would forget the delivery, and the last call would deliver week1 again.
        Assert.Empty(await service.CollectMessagesAsync(device));
        Directory.Move(ServiceFile("aside"), ServiceFile("messages"));

        Assert.Empty(await service.CollectMessagesAsync(device));
    }

    // The open database went on in the removed file, so what was written since was gone at the next start.
    [Fact]
    public async Task WhatIsWrittenAfterTheServiceFolderWasRemovedIsKeptInANewOne()
    {
        await service.SignUpAsync(Anne);
        Directory.Delete(EmbeddedService.FolderIn(Folder), recursive: true);

        await service.SignUpAsync(Bart);

        // A second service reads what is on the disk; the first could still answer from the
        // database it holds open.
        using var restarted = new EmbeddedService(Folder, new ServiceSettings());
        await restarted.SignInAsync(Bart);
    }

    [Fact]
    public async Task StampsFromAClockThatRanAheadHoldNothingUpOnceItIsSetRight()
    {
        await service.SignUpAsync(Anne);
        var rightTime = clock.Now;
        clock.Now += TimeSpan.FromDays(400);
        // The link and the lock are now stamped 400 days ahead of the right time. Once the clock
        // is back, neither the lock nor the wait between two mails may last until those stamps,
        // and the link itself is refused.
        await service.SendPasswordResetAsync(Anne.Email);
        var early = TokenOf(TakeResetLink());
        for (var guess = 0; guess < 5; guess++)
            await AssertRefused(ServiceError.WrongPassword, service.SignInAsync(Anne with { Password = $"{guess}" }));

        clock.Now = rightTime;

        await service.SignInAsync(Anne);
        await AssertRefused(ServiceError.InvalidResetLink, service.ResetPasswordAsync(early, Bart.Password));
        await service.SendPasswordResetAsync(Anne.Email);
        await service.ResetPasswordAsync(TokenOf(TakeResetLink()), Bart.Password);
    }

    [Fact]
    public async Task FetchesThatStartTogetherAllFindTheNewEmptyConfig()
    {
        // Whichever fetch comes first makes the config; the other 31 must neither fail nor read it
        // half written.
        var fetches = await Task.WhenAll(Enumerable.Range(0, 32).Select(_ => service.FetchRemoteConfigAsync()));

        Assert.All(fetches, Assert.Empty);
    }

    [Fact]
    public async Task WithAnSmtpHostTheMailGoesThereAndNotToTheOutbox()
    {
        // Port 0 lets the system choose a free one, which is then read from LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var mail = new MailSettings { Host = "127.0.0.1", Port = ((IPEndPoint)listener.LocalEndpoint).Port };
        using var mailing = new EmbeddedService(Folder, new ServiceSettings { Mail = mail });
        await mailing.SignUpAsync(Anne);
        // Started but not awaited, since the sender waits for its replies: awaiting it here,
        // before any mail is sent, would never end.
        var received = ReceiveMailAsync(listener);

        await mailing.SendPasswordResetAsync(Anne.Email);

        Assert.Contains($"RCPT TO:<{Anne.Email}>", await received);
        Assert.False(Directory.Exists(ServiceFile("outbox")));
        await mailing.ResetPasswordAsync(TokenOf(LinkIn(await received)), Bart.Password);
    }

    [Fact]
    public async Task AMailOnItsWayHoldsUpTheNextButOneCutOffByAShutDownDoesNot()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var mail = new MailSettings { Host = "127.0.0.1", Port = ((IPEndPoint)listener.LocalEndpoint).Port };
        await service.SignUpAsync(Anne);
        using (var stopped = new EmbeddedService(Folder, new ServiceSettings { Mail = mail, Clock = clock }))
        {
            var cutOff = stopped.SendPasswordResetAsync(Anne.Email);
            // The connection is accepted but never greeted, so the mail stays on its way until
            // this block closes it.
            using (await listener.AcceptTcpClientAsync())
            {
                // The second request ends without a new connection, as the first mail still holds
                // it up.
                await stopped.SendPasswordResetAsync(Anne.Email);
                Assert.False(listener.Pending());
                // The mail server has the mail half sent when the service stops, and the player asks again.
                await service.SendPasswordResetAsync(Anne.Email);
            }

            // The type of the exception depends on how the connection broke, so any will do.
            await Assert.ThrowsAnyAsync<Exception>(() => cutOff);
        }

        // The clock has stood still, so it was not waiting that let the second mail out. Its link
        // must also outlive the failure of the first mail.
        await service.ResetPasswordAsync(TokenOf(TakeResetLink()), Bart.Password);
    }

    /// <summary>
    /// Plays just enough of a mail server for one mail: it greets, says 250 to each command and 354
    /// to DATA, then stays silent until the line with a single dot. Returns the lines received,
    /// commands and mail together.
    /// </summary>
    private static async Task<string> ReceiveMailAsync(TcpListener listener)
    {
        using var sender = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(sender.GetStream());
        var writer = new StreamWriter(sender.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        var lines = new List<string>();
        await writer.WriteLineAsync("220 ready");
        while (await reader.ReadLineAsync() is { } line and not ".")
        {
            // The line is added only after its reply, so DATA itself still gets its 354 while the
            // lines of the mail get none.
            if (!lines.Contains("DATA")) await writer.WriteLineAsync(line == "DATA" ? "354 go on" : "250 ok");
            lines.Add(line);
        }

        await writer.WriteLineAsync("250 taken");
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Only the time of day is set by hand; timers and elapsed time still come from the system
    /// through TimeProvider.
    /// </summary>
    private sealed class HandClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
