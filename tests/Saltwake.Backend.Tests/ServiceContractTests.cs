using System.Text;

namespace Saltwake.Backend.Tests;

/// <summary>What holds for the service whether it is embedded or reached over HTTP.</summary>
public abstract class ServiceContractTests : ServiceFixture
{
    protected abstract IOnlineService Service { get; }

    [Fact]
    public async Task RemoteConfigIsTheFileAndStartsEmpty()
    {
        Assert.Empty(await Service.FetchRemoteConfigAsync());

        File.WriteAllText(ServiceFile("remote-config.json"), """{"Cohort": "2", "levels": {"a":[1]}}""");

        Assert.Equal(
            new() { ["Cohort"] = "2", ["levels"] = """{"a":[1]}""" }, await Service.FetchRemoteConfigAsync());
    }

    [Fact]
    public async Task EventsKeepTheirOrderAndKindsAndOnlyTheNewestStay()
    {
        await Service.LogEventsAsync([new("Oldest", []), new("Older", [])]);
        Query("INSERT INTO events VALUES (100000, 'Recent', '{}')");

        var parameters = new EventParameters
        {
            { "Z", "x); DROP TABLE events" }, { "Whole", 2.0 }, { "Count", 2 }, { "Flag", true }, { "A", double.NaN },
        };
        await Service.LogEventsAsync([new("Newest", parameters)]);

        Assert.Equal("Older,Recent,Newest", Query("SELECT group_concat(name) FROM events"));
        Assert.Equal(
            """{"Z":"x); DROP TABLE events","Whole":2.0,"Count":2,"Flag":1,"A":0.0}""",
            Query("SELECT parameters FROM events WHERE name = 'Newest'"));
    }

    [Fact]
    public async Task RefusalsCarryTheCodesThatTheGameTellsApart()
    {
        await Service.SignUpAsync(Anne);

        await AssertRefused((ServiceError)8, Service.SignUpAsync(Anne with { Email = "ANNE@example.com" }));
        await AssertRefused((ServiceError)12, Service.SignInAsync(Anne with { Password = Anne.Password + " " }));
        await AssertRefused((ServiceError)12, Service.SignInAsync(Bart));
        await AssertRefused((ServiceError)23, Service.SignUpAsync(Bart with { Password = "short" }));
        await AssertRefused((ServiceError)37, Service.SignInAsync(Anne with { Email = "" }));
        string[] malformed =
            ["bart", "bart@sea", "b@[10.0.0.1]", "B <b@example.com>", "b@example.com\r\nBcc: c@example.com"];
        foreach (var email in malformed)
            await AssertRefused((ServiceError)11, Service.SignUpAsync(Bart with { Email = email }));
    }

    [Fact]
    public async Task AnAccountReachesItsOwnDocumentOnly()
    {
        var (anne, bart) = (await Service.SignUpAsync(Anne), await Service.SignUpAsync(Bart));
        var save = SaveOf(anne);
        Assert.Empty(await Service.ReadDocumentAsync(anne.Token, save));
        await Service.WriteDocumentAsync(anne.Token, save, new() { ["old"] = [1] });
        await Service.WriteDocumentAsync(anne.Token, save, new() { ["gameSave"] = [2, 3] });

        await AssertRefused(ServiceError.Forbidden, Service.ReadDocumentAsync(bart.Token, save));
        await AssertRefused(ServiceError.Forbidden, Service.WriteDocumentAsync(bart.Token, save, []));
        await AssertRefused(
            ServiceError.Forbidden, Service.WriteDocumentAsync(anne.Token, save with { Collection = "Other" }, []));
        await AssertRefused(ServiceError.NotSignedIn, Service.ReadDocumentAsync("guess", save));
        await AssertRefused(ServiceError.TooLarge, Service.WriteDocumentAsync(
            anne.Token, save, new() { ["gameSave"] = new byte[ServiceLimits.MaxDocumentBytes] }));

        var field = Assert.Single(await Service.ReadDocumentAsync(anne.Token, save));
        Assert.Equal([2, 3], field.Value);
    }

    [Fact]
    public async Task SigningOutEndsOneSignInAndDeletingEndsThemAll()
    {
        var first = await Service.SignUpAsync(Anne);
        await Service.SetDisplayNameAsync(first.Token, "Анна");
        var (second, third) = (await Service.SignInAsync(Anne), await Service.SignInAsync(Anne));
        Assert.Equal(first.Account with { DisplayName = "Анна" }, second.Account);

        await Service.SignOutAsync(first.Token);
        await AssertRefused(ServiceError.NotSignedIn, Service.DeleteAccountAsync(first.Token));

        await Service.DeleteAccountAsync(second.Token);
        await AssertRefused(ServiceError.NotSignedIn, Service.ReadDocumentAsync(third.Token, SaveOf(third)));
        await AssertRefused(ServiceError.WrongPassword, Service.SignInAsync(Anne));
    }

    [Fact]
    public async Task DeletingAnAccountDeletesItsCloudCopyOnly()
    {
        var (anne, bart) = (await Service.SignUpAsync(Anne), await Service.SignUpAsync(Bart));
        await Service.WriteDocumentAsync(anne.Token, SaveOf(anne), new() { ["gameSave"] = [1] });
        await Service.WriteDocumentAsync(bart.Token, SaveOf(bart), new() { ["gameSave"] = [2] });

        await Service.DeleteAccountAsync(anne.Token);

        Assert.Equal(bart.Account.UserId, Query("SELECT group_concat(id) FROM documents"));
    }

    [Fact]
    public async Task TheDatabaseHoldsNoPasswordAndNoToken()
    {
        var signIn = await Service.SignUpAsync(Anne);
        await Service.SignUpAsync(Bart with { Password = Anne.Password });
        await Service.SendPasswordResetAsync(Anne.Email);
        string[] secrets = [Anne.Password, signIn.Token, TokenOf(TakeResetLink()), await Service.RegisterDeviceAsync()];

        Query($"VACUUM INTO '{ServiceFile("copy.db")}'");
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(ServiceFile("copy.db")));

        Assert.Contains(Anne.Email, stored);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored));
        Assert.Equal(2L, Query("SELECT count(DISTINCT password_hash) FROM accounts"));
    }

    [Fact]
    public async Task EachDeviceGetsEachReadableMessageOnce()
    {
        var (one, other) = (await Service.RegisterDeviceAsync(), await Service.RegisterDeviceAsync());
        Directory.CreateDirectory(ServiceFile("messages"));
        File.WriteAllText(ServiceFile("messages/broken.json"), "{");
        File.WriteAllText(ServiceFile("messages/storm.json"), """{"notification": {"title": "Storm"}}""");

        var message = Assert.Single(await Service.CollectMessagesAsync(one));

        Assert.Equal(("storm", "Storm"), (message.MessageId, message.Notification?.Title));
        Assert.Empty(await Service.CollectMessagesAsync(one));
        Assert.Single(await Service.CollectMessagesAsync(other));
    }
}
