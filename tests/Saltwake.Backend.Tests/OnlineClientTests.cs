namespace Saltwake.Backend.Tests;

public sealed class OnlineClientTests : ServiceFixture
{
    [Fact]
    public async Task TheSignInIsKeptPrivatelyAndOnlyForTheServiceThatGaveIt()
    {
        using var first = await Launch();
        var account = await Finish(first, first.Auth.SignUpAsync(Anne.Email, Anne.Password));
        await Finish(first, first.Auth.UpdateDisplayNameAsync("Skipper"));

        using var second = await Launch();
        using var elsewhere = await Launch(new Uri("https://example.com"));

        Assert.Equal(account with { DisplayName = "Skipper" }, second.Auth.CurrentUser);
        Assert.Null(elsewhere.Auth.CurrentUser);
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(ServiceFile("device/embedded/sign-in.json"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public async Task ASignInThatTheServiceHasEndedIsDropped()
    {
        using var client = await Launch();
        var account = await Finish(client, client.Auth.SignUpAsync(Anne.Email, Anne.Password));
        var changes = 0;
        client.Auth.StateChanged += (_, _) => changes++;
        Query("DELETE FROM sign_ins");

        var read = client.Documents.ReadAsync(new DocumentPath(DocumentPath.GameSaves, account.UserId));

        await AssertRefused(ServiceError.NotSignedIn, Finish(client, read));
        Assert.Equal((null, 1), (client.Auth.CurrentUser, changes));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SigningOutOrDeletingEndsTheSignInHereAndOnTheService(bool deletes)
    {
        using var client = await Launch();
        await Finish(client, client.Auth.SignUpAsync(Anne.Email, Anne.Password));

        if (deletes) await Finish(client, client.Auth.DeleteAccountAsync());
        else client.Auth.SignOut();
        client.WaitForCalls();

        using var next = await Launch();
        Assert.Equal(
            (null, null, 0L), (client.Auth.CurrentUser, next.Auth.CurrentUser, Query("SELECT count(*) FROM sign_ins")));
    }

    private static Task<T> Finish<T>(OnlineClient client, Task<T> call) => (Task<T>)Finish(client, (Task)call);

    private static Task Finish(OnlineClient client, Task call)
    {
        client.WaitForCalls();
        client.Update(0);
        return call;
    }

    private async Task<OnlineClient> Launch(Uri? address = null)
    {
        var client = new OnlineClient(Folder, address);
        await Finish(client, client.CheckAndFixDependenciesAsync());
        return client;
    }
}
