/*
 * Obtains a token for the device and, while automatic registration is on, collects push messages
 * with it every 300 seconds of the time fed to Update. The token comes from the device file if one
 * is kept there, and otherwise from the service. A NotSignedIn refusal during a collection clears
 * the token from both the file and memory; other failures only produce a warning and leave it in
 * place.
 */
namespace Saltwake.Backend;

/// <summary>Registers the device for push messages and collects them from time to time.</summary>
public sealed class MessagingClient
{
    private const float SecondsBetweenCollections = 300;

    private readonly IOnlineService service;
    private readonly CallQueue calls;
    private readonly DeviceFile<string> kept;
    private readonly Action<string> warn;
    private Task<string>? registration;
    /// <summary>
    /// Starts at zero, so the first Update with automatic registration on collects at once.
    /// </summary>
    private float secondsToCollection;

    internal MessagingClient(IOnlineService service, CallQueue calls, DeviceFile<string> kept, Action<string> warn) =>
        (this.service, this.calls, this.kept, this.warn) = (service, calls, kept, warn);

    public event EventHandler<string>? TokenReceived;

    public event EventHandler<PushMessage>? MessageReceived;

    /// <summary>While set, the device registers by itself and collects its messages.</summary>
    public bool AutomaticRegistration { get; set; }

    public Task<string> GetTokenAsync()
    {
        // Callers share one task, so overlapping requests register the device once. A failed task
        // is replaced on the next call instead of repeating its old error.
        if (registration is null or { IsFaulted: true } or { IsCanceled: true }) registration = RegisterAsync();
        return registration;
    }

    internal void Update(float elapsedSeconds)
    {
        // The countdown stands still while automatic registration is off, because the subtraction
        // is then skipped.
        if (!AutomaticRegistration || (secondsToCollection -= elapsedSeconds) > 0) return;

        secondsToCollection = SecondsBetweenCollections;
        _ = CollectAsync();
    }

    private async Task<string> RegisterAsync()
    {
        var token = await calls.Run(async () =>
        {
            // A missing or damaged file reads as null and leads to a new registration.
            if (kept.Read() is { } known) return known;

            var issued = await service.RegisterDeviceAsync().ConfigureAwait(false);
            kept.Write(issued);
            return issued;
        });
        TokenReceived?.Invoke(this, token);
        return token;
    }

    private async Task CollectAsync()
    {
        try
        {
            var token = await GetTokenAsync();
            foreach (var message in await calls.Run(() => service.CollectMessagesAsync(token)))
                MessageReceived?.Invoke(this, message);
        }
        catch (ServiceException e) when (e.Error == ServiceError.NotSignedIn)
        {
            // The service has forgotten this device, so the next collection registers it anew.
            kept.Write(null);
            // Otherwise GetTokenAsync would go on returning the finished task with the refused
            // token.
            registration = null;
        }
        catch (Exception e)
        {
            warn($"Push messages could not be collected: {e.Message}");
        }
    }
}
