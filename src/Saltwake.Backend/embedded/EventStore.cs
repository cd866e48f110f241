namespace Saltwake.Backend;

/// <summary>The newest analytics events, one row each, in the order received.</summary>
internal sealed class EventStore(ServiceDatabase database)
{
    private const int EventsKept = 100_000;

    public void Append(IReadOnlyList<AnalyticsEvent> events)
    {
        if (events.Count > ServiceLimits.MaxEventsPerCall)
            throw new ServiceException(ServiceError.TooLarge, "Too many events in one call.");

        var rows = events.Select(ToRow).ToList();
        database.Transact(sql =>
        {
            foreach (var (name, parameters) in rows)
                sql.Execute($"INSERT INTO events (name, parameters) VALUES ({name}, {parameters})");

            sql.Execute($"DELETE FROM events WHERE id <= (SELECT max(id) FROM events) - {EventsKept}");
        });
    }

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
