using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Saltwake.Backend.Tests;

/// <summary>A data folder of its own for each test, and ways to look at what the service left there.</summary>
public abstract class ServiceFixture : IDisposable
{
    protected static readonly Credentials Anne = new("anne@example.com", "north by north-west");
    protected static readonly Credentials Bart = new("bart@example.com", "south by south-east");

    protected string Folder { get; } = Directory.CreateTempSubdirectory("saltwake-service-").FullName;

    public virtual void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static DocumentPath SaveOf(SignIn signIn) => new(DocumentPath.GameSaves, signIn.Account.UserId);

    protected static async Task AssertRefused(ServiceError error, Task call) =>
        Assert.Equal(error, (await Assert.ThrowsAsync<ServiceException>(() => call)).Error);

    protected static Uri LinkIn(string mail) => new(Regex.Match(mail, @"http\S+").Value);

    protected static string TokenOf(Uri link) => link.Query["?token=".Length..];

    protected string ServiceFile(string name) => Path.Combine(EmbeddedService.FolderIn(Folder), name);

    /// <summary>Takes the only mail out of the outbox.</summary>
    protected Uri TakeResetLink()
    {
        var mail = Assert.Single(Directory.GetFiles(ServiceFile("outbox"), "*.eml"));
        var link = LinkIn(File.ReadAllText(mail));
        File.Delete(mail);
        return link;
    }

    protected object? Query(string sql)
    {
        using var database = new SqliteConnection($"Data Source={ServiceFile("service.db")};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        return command.ExecuteScalar();
    }
}
