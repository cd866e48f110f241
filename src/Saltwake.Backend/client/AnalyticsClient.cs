namespace Saltwake.Backend;

/// <summary>Sends events in order, in batches, in the background. What the service cannot take is dropped.</summary>
public sealed class AnalyticsClient
{
    private const int MaxWaitingEvents = 5000;

    private readonly IOnlineService service;
    private readonly Action<string> warn;
    private readonly Lock gate = new();
    private readonly List<AnalyticsEvent> waiting = [];
    private Task? sending;
    private bool failing;

    internal AnalyticsClient(IOnlineService service, Action<string> warn) =>
        (this.service, this.warn) = (service, warn);

    public void LogEvent(string name, EventParameters parameters)
    {
        lock (gate)
        {
            if (waiting.Count < MaxWaitingEvents) waiting.Add(new AnalyticsEvent(name, parameters));
            sending ??= Task.Run(SendAllAsync);
        }
    }

    /// <summary>Blocks until the events logged so far are dealt with, or the time is up.</summary>
    public void Flush(TimeSpan limit)
    {
        Task? running;
        lock (gate) running = sending;
        running?.Wait(limit);
    }

    private async Task SendAllAsync()
    {
        while (TakeBatch() is { Count: > 0 } batch)
        {
            try
            {
                await service.LogEventsAsync(batch).ConfigureAwait(false);
                failing = false;
            }
            catch (Exception e)
            {
                // One line for an outage, not one for every event in it.
                if (!failing) warn($"Analytics events are being lost: {e.Message}");
                failing = true;
            }
        }
    }

    private List<AnalyticsEvent> TakeBatch()
    {
        lock (gate)
        {
            var batch = waiting.GetRange(0, Math.Min(waiting.Count, ServiceLimits.MaxEventsPerCall));
            waiting.RemoveRange(0, batch.Count);
            if (batch.Count == 0) sending = null;
            return batch;
        }
    }
}
