using Newtonsoft.Json;

namespace Saltwake.Game.Combat;

/// <summary>Reads tuning that the remote configuration may replace whole.</summary>
public static class Tuning
{
    /// <summary>The remote text of the key if there is one that parses, and else the built-in one.</summary>
    public static T Load<T>(string key) where T : class => Remote<T>(key) ?? Resources.Json<T>(key);

    private static T? Remote<T>(string key) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(RemoteConfigDelegator.GetRemoteString(key, ""));
        }
        catch (JsonException exception)
        {
            var reason = LogText.OneLine(exception.Message);
            Log.Warning($"The remote \"{key}\" does not parse, so the built-in one is used: {reason}");
            return null;
        }
    }
}
