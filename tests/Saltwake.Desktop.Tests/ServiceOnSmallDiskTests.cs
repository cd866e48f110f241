/*
 * Puts the embedded service on a 2 MB disk of its own and checks that running out of room fails a
 * request cleanly and that the same request succeeds later. The constructor mounts the disk over a
 * temporary folder before a test opens the service there. A test then fills the disk, expects an
 * exception, makes room and asks again.
 */
using Microsoft.Data.Sqlite;

namespace Saltwake.Desktop.Tests;

public sealed class ServiceOnSmallDiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("saltwake-service-").FullName;
    private readonly SmallDisk disk;

    public ServiceOnSmallDiskTests() => disk = new SmallDisk(folder);

    private string Outbox => Path.Combine(EmbeddedService.FolderIn(folder), "outbox");

    public void Dispose()
    {
        // Unmounted first, since a folder cannot be deleted while a disk is mounted on it.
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

    [SmallDiskTheory]
    [InlineData(0)]
    [InlineData(1024)]
    public async Task A_mail_that_does_not_fit_fails_leaves_nothing_in_the_outbox_and_can_be_asked_again(int bytesLeft)
    {
        using var service = new EmbeddedService(folder, new ServiceSettings());
        await service.SignUpAsync(new Credentials("anne@example.com", "north by north-west"));
        await service.SignUpAsync(new Credentials("bart@example.com", "south by south-east"));
        await service.SendPasswordResetAsync("anne@example.com");
        // Clears away the first mail, so that whatever the outbox holds later comes from the
        // second address.
        foreach (var mail in Directory.GetFiles(Outbox)) File.Delete(mail);
        // Grows the database's log, so that a later write finds room in it even on a full disk.
        for (var write = 0; write < 10; write++) await service.LogEventsAsync([new AnalyticsEvent("Grow", [])]);
        LetTheDatabaseLogStartOver();
        disk.Fill(bytesLeft);

        await Assert.ThrowsAnyAsync<Exception>(() => service.SendPasswordResetAsync("bart@example.com"));

        Assert.Empty(Directory.GetFiles(Outbox));
        disk.MakeRoom();
        await service.SendPasswordResetAsync("bart@example.com");
        Assert.Contains("bart@example.com", File.ReadAllText(Assert.Single(Directory.GetFiles(Outbox))));
    }

    // The next write reuses the room that the database's log has grown to, so that the disk runs out while the mail
    // is written.
    private void LetTheDatabaseLogStartOver()
    {
        var path = Path.Combine(EmbeddedService.FolderIn(folder), "service.db");
        // Without pooling, disposing really closes the connection and leaves no handle on the
        // file.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        // RESTART has the next writer begin at the head of the log but does not shorten the file,
        // so its room stays taken.
        using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(RESTART)", database);
        checkpoint.ExecuteNonQuery();
    }
}
