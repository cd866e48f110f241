using Saltwake.Backend;

namespace Saltwake.Desktop.Tests;

public sealed class ServiceOnSmallDiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saltwake-service-").FullName;
    private readonly SmallDisk disk;

    public ServiceOnSmallDiskTests() => disk = new SmallDisk(folder);

    public void Dispose()
    {
        disk.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [SmallDiskTheory]
    [InlineData(0)]
    [InlineData(12 * 1024)]
    [InlineData(40 * 1024)]
    public async Task A_store_first_opened_on_a_full_disk_works_once_there_is_room(int bytesLeft)
    {
        var credentials = new Credentials("anne@example.com", "north by north-west");
        using var service = new EmbeddedService(folder, new ServiceSettings());
        await service.CheckDependenciesAsync();
        disk.Fill(bytesLeft);

        await Assert.ThrowsAnyAsync<Exception>(() => service.SignUpAsync(credentials));
        disk.MakeRoom();

        await service.SignUpAsync(credentials);
        await service.SignInAsync(credentials);
    }
}
