/*
 * Two independent paths live here. Initialize resets the per-launch state and starts a task that
 * waits for the online service, hooks the token and message events, and then fetches the current
 * token. The permission path starts from a reward claim: it weighs a stored flag against the
 * platform's present answer and lets NotificationPermissionRequestPolicy decide. Both paths end in
 * the log or in a system request; nothing is returned to the caller.
 */
using System.Text;

namespace Saltwake.Game.Services;

/// <summary>Registers for push messages and logs them, and asks once for leave to post notifications.</summary>
public static class NotificationsManager
{
    private const string PermissionRequestedKey = "Notifications.PermissionRequested";
    private const string PostNotifications = "android.permission.POST_NOTIFICATIONS";
    private const int PermissionRequestCode = 1001;
    /// <summary>
    /// Exclusive bound: at level 32 nothing is asked, and level 33 is the first at which a request
    /// can be made.
    /// </summary>
    private const int LastLevelWithoutPermission = 32;

    private static bool subscribed;
    /// <summary>
    /// The same token can come from the event and from the explicit fetch; remembering it keeps the
    /// log to one line.
    /// </summary>
    private static string? lastLoggedToken;

    /// <summary>
    /// Null where the platform offers no runtime permissions; the check below then yields false and
    /// a request does nothing.
    /// </summary>
    private static IRuntimePermissions? Permissions => SaltwakeGame.Options.Platform.Permissions;

    /// <summary>Runs before the first scene loads.</summary>
    public static void Initialize()
    {
        (subscribed, lastLoggedToken) = (false, null);
        // Not awaited, so the launch goes on while messaging waits for the service.
        MainThread.Forget(InitializeMessaging());
    }

    /// <summary>A player who has just been given something is the likeliest to say yes.</summary>
    public static void TryRequestNotificationPermissionAfterRewardClaim()
    {
        var requested = Preferences.GetInt(PermissionRequestedKey) != 0;
        // "Granted" here also covers having nothing to ask: no permission service, a level up to
        // 32, or no activity. The flag then stays unset, so a later claim can still ask.
        var granted = !ShouldRequestNotificationPermission();
        if (!NotificationPermissionRequestPolicy.ShouldRequest(requested, granted)) return;

        // Stored before the request goes out, so a game closed while the question is open does not
        // ask again at the next claim.
        Preferences.SetInt(PermissionRequestedKey, 1);
        Preferences.Save();
        RequestNotificationPermission();
    }

    public static bool ShouldRequestNotificationPermission() =>
        Permissions is { SystemLevel: > LastLevelWithoutPermission, HasActivity: true } system
        && !system.IsGranted(PostNotifications);

    public static void RequestNotificationPermission()
    {
        Log.Info("REQUESTING NOTIFCATION PERMISSION!");
        Permissions?.Request([PostNotifications], PermissionRequestCode);
    }

    private static async Task InitializeMessaging()
    {
        // Messaging is dereferenced below without a null check, which relies on this result being
        // true.
        if (!await ServicesDelegator.ReadyTask)
        {
            Log.Warning("The online service is not available; notification logging is skipped");
            return;
        }

        if (subscribed) return;

        var messaging = ServicesDelegator.Messaging!;
        // Both handlers are attached before automatic registration is turned on, so a token that
        // it brings finds a listener.
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
        messaging.AutomaticRegistration = true;
        subscribed = true;
        await LogCurrentRegistrationTokenAsync();
    }

    private static async Task LogCurrentRegistrationTokenAsync()
    {
        try
        {
            LogToken(await ServicesDelegator.Messaging!.GetTokenAsync());
        }
        catch (Exception error)
        {
            // A failed fetch ends here; the handlers stay attached, and a token that arrives later
            // is still logged.
            Log.Warning($"Fetching the device registration token failed: {LogText.OneLine(error.Message)}");
        }
    }

    private static void OnTokenReceived(object? sender, string token) => LogToken(token);

    private static void LogToken(string token)
    {
        if (token.Length == 0 || token == lastLoggedToken) return;

        lastLoggedToken = token;
        Log.Info("A device registration token was received");
    }

    /// <summary>The message's fields are the sender's text: each is kept to its own line.</summary>
    private static void OnMessageReceived(object? sender, PushMessage message)
    {
        var text = new StringBuilder("A push message was received");
        AppendIfPresent(text, "MessageId", message.MessageId);
        AppendIfPresent(text, "MessageType", message.MessageType);
        AppendIfPresent(text, "From", message.From);
        AppendIfPresent(text, "To", message.To);
        AppendIfPresent(text, "CollapseKey", message.CollapseKey);
        if (message.Notification is { } notification)
        {
            text.Append("\nNotification:");
            AppendIfPresent(text, "  Title", notification.Title);
            AppendIfPresent(text, "  Body", notification.Body);
        }

        if (message.Data is { Count: > 0 } data)
        {
            text.Append("\nData:");
            foreach (var (key, value) in data) text.Append($"\n  {LogText.OneLine(key)}: {LogText.OneLine(value)}");
        }

        Log.Info(text.ToString());
    }

    private static void AppendIfPresent(StringBuilder builder, string label, string? value)
    {
        if (!string.IsNullOrEmpty(value)) builder.Append($"\n{label}: {LogText.OneLine(value)}");
    }
}
