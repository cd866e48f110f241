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

    /// <summary>A folder in the test's own whose path is so many bytes long, in names that the system takes.</summary>
    protected string FolderOfLength(int length)
    {
        var path = Folder;
        while (length - path.Length > 202) path = Path.Combine(path, new string('a', 200));
        return Path.Combine(path, new string('b', length - path.Length - 1));
    }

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
