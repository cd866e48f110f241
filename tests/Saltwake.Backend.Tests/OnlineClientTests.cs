namespace Saltwake.Backend.Tests;

public sealed class OnlineClientTests : ServiceFixture
{
    [Fact]
    public async Task TheSignInIsKeptPrivatelyAndOnlyForTheServiceThatGaveIt()
    {
        using var first = await Launch();
        var account = await Finish(first, first.Auth.SignUpAsync(Anne.Email, Anne.Password));

        using var second = await Launch();
        using var elsewhere = await Launch(new Uri("https://example.com"));

        Assert.Equal(account, second.Auth.CurrentUser);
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

    private static Task<T> Finish<T>(OnlineClient client, Task<T> call)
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
