namespace Saltwake.Backend;

/// <summary>The newest analytics events, one row each, in the order received.</summary>
internal sealed class EventStore(ServiceDatabase database)
{
    private const int EventsKept = 100_000;

    // Anyone may log events, and as many rows of the longest events would take some 800 MB. The game's own events are
    // well under a kilobyte, so its newest hundred thousand fit into this.
    private const long EventBytesKept = 128L * 1024 * 1024;

    // Adding up the sizes reads every row, so it is done once in this many events.
    private const int EventsBetweenSizeChecks = 1000;

    public void Append(IReadOnlyList<AnalyticsEvent> events)
    {
        if (events.Count > ServiceLimits.MaxEventsPerCall)
            throw new ServiceException(ServiceError.TooLarge, "Too many events in one call.");

        var rows = events.Select(ToRow).ToList();
        database.Transact(sql =>
        {
            var before = NewestId(sql);
            foreach (var (name, parameters) in rows)
                sql.Execute($"INSERT INTO events (name, parameters) VALUES ({name}, {parameters})");

            sql.Execute($"DELETE FROM events WHERE id <= (SELECT max(id) FROM events) - {EventsKept}");
            if (before / EventsBetweenSizeChecks != NewestId(sql) / EventsBetweenSizeChecks) KeepWithinBytes(sql);
        });
    }

    private static long NewestId(SqlTransaction sql) => sql.Number($"SELECT ifnull(max(id), 0) FROM events") ?? 0;

    // Newest first, so that the events cut are the oldest.
    private static void KeepWithinBytes(SqlTransaction sql) => sql.Execute($"""
        DELETE FROM events WHERE id <= (
            SELECT id FROM (
                SELECT id, sum(octet_length(name) + octet_length(parameters)) OVER (ORDER BY id DESC) AS newer
                FROM events)
            WHERE newer > {EventBytesKept} LIMIT 1)
        """);

    private static (string Name, string Parameters) ToRow(AnalyticsEvent? logged)
    {
        if (logged is not { Name.Length: > 0 and <= ServiceLimits.MaxNameLength })
            throw new ServiceException(ServiceError.InvalidRequest, "An event needs a short name.");

        var parameters = ServiceJson.Write(logged.Parameters);
        return parameters.Length <= ServiceLimits.MaxEventLength
            ? (logged.Name, parameters)
            : throw new ServiceException(ServiceError.TooLarge, $"The event {logged.Name} is too large.");
    }
}
