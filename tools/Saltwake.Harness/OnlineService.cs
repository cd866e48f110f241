using Microsoft.Data.Sqlite;

namespace Saltwake.Harness;

/// <summary>The embedded service's files, as whoever runs the service would read and write them.</summary>
public static class OnlineService
{
    public static string ServiceFile(this HeadlessGame game, string name)
    {
        var path = Path.Combine(EmbeddedService.FolderIn(game.Host.DataDirectory), name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Sets what the next launch fetches.</summary>
    public static HeadlessGame WithRemoteConfig(this HeadlessGame game, params (string Key, string Text)[] values)
    {
        File.WriteAllText(game.ServiceFile("remote-config.json"), ServiceJson.Write(values.ToDictionary()));
        return game;
    }

    /// <summary>The analytics events sent so far, oldest first.</summary>
    public static List<AnalyticsEvent> Events(this HeadlessGame game)
    {
        ServicesDelegator.Client.Analytics.Flush(Timeout.InfiniteTimeSpan);
        return ReadEvents(game.Host.DataDirectory);
    }

    /// <summary>The parameters of each event of that name.</summary>
    public static List<EventParameters> Events(this HeadlessGame game, string name) =>
        [.. game.Events().Where(sent => sent.Name == name).Select(sent => sent.Parameters)];

    public static List<AnalyticsEvent> ReadEvents(string dataDirectory)
    {
        var path = Path.Combine(EmbeddedService.FolderIn(dataDirectory), "service.db");
        // Unpooled, so that the file is let go as soon as it has been read.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var query = new SqliteCommand("SELECT name, parameters FROM events ORDER BY id", database);
        using var rows = query.ExecuteReader();

        var events = new List<AnalyticsEvent>();
        while (rows.Read()) events.Add(new(rows.GetString(0), ServiceJson.Read<EventParameters>(rows.GetString(1))));
        return events;
    }
}
