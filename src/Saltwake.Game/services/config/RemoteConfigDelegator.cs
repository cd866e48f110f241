using System.Globalization;

namespace Saltwake.Game.Services;

/// <summary>Fetches the remote configuration once a launch, answers look-ups and keeps the device's cohorts.</summary>
public static class RemoteConfigDelegator
{
    private const string ScatteredSpawn = "scattered_spawn";
    private const string AccelerationNitro = "acceleration_nitro";

    private static readonly SortedDictionary<int, string> experimentMapping = new()
    {
        [2] = "telegraphed_attacks",
        [3] = ScatteredSpawn,
        [4] = AccelerationNitro,
    };

    private static RemoteConfigClient? remoteConfig;
    private static TaskCompletionSource<bool> initializationCompletionSource = new();

    /// <summary>Runs before the first scene loads.</summary>
    public static void Initialize()
    {
        DevConsole.Register<int, int>("setCohort", "Switch cohort variant (experiment_int_id, variant_int)", SetCohort);
        DevConsole.Register("clearCohorts", "Clear all locally cached cohort variants", ClearCohorts);

        remoteConfig = null;
        initializationCompletionSource = new TaskCompletionSource<bool>();
        _ = StartUpAsync();
    }

    /// <summary>Always completes: with true when this launch's fetch has been activated.</summary>
    public static Task<bool> WaitForInitializationAsync() => initializationCompletionSource.Task;

    /// <summary>The fallback stands in for the service only; a key that the service lacks reads as empty.</summary>
    public static string GetRemoteString(string key, string fallback) => remoteConfig?.GetValue(key).Text ?? fallback;

    /// <summary>The first integer seen for a key is stored and wins from then on, so nobody changes cohort.</summary>
    public static int GetAndCacheInt(string key, int fallback)
    {
        if (Preferences.HasInt(key)) return Preferences.GetInt(key);
        if (!int.TryParse(GetRemoteString(key, ""), CultureInfo.InvariantCulture, out var variant)) return fallback;

        Preferences.SetInt(key, variant);
        return variant;
    }

    public static int GetScatteredSpawnParam() => GetAndCacheInt(ScatteredSpawn, 0);

    public static int GetAccelerationNitroParam() => GetAndCacheInt(AccelerationNitro, -1);

    public static void SetCohort(int experimentId, int variantId)
    {
        if (!experimentMapping.TryGetValue(experimentId, out var key))
        {
            Log.Error($"Unknown experiment ID: {experimentId}. Available: {string.Join(", ", experimentMapping.Keys)}");
            return;
        }

        Preferences.SetInt(key, variantId);
        Preferences.Save();
        Log.Info($"Set {key} to variant {variantId}");
    }

    public static void ClearCohorts()
    {
        foreach (var key in experimentMapping.Values) Preferences.Delete(key);
        Preferences.Save();
        Log.Info("Cleared all locally cached cohort variants");
    }

    private static async Task StartUpAsync()
    {
        try
        {
            if (await ServicesDelegator.ReadyTask)
            {
                remoteConfig = ServicesDelegator.RemoteConfig!;
                await FetchAsync(remoteConfig);
            }
            else
            {
                Log.Error($"{nameof(RemoteConfigDelegator)}: the online service is not available; skipping start-up");
            }
        }
        catch (Exception error)
        {
            Log.Error($"RemoteConfig fetch/activate failed: {LogText.OneLine(error.Message)}");
        }

        // After a fetch that succeeded this changes nothing, as only the first completion counts.
        CompleteInitialization(false);
    }

    private static async Task FetchAsync(RemoteConfigClient client)
    {
        await ServicesDelegator.WithinStartUpTime(client.FetchAsync());
        client.Activate();
        foreach (var key in client.Keys)
        {
            var (text, source) = client.GetValue(key);
            Log.Info($"RemoteConfig {LogText.OneLine(key)} = {LogText.OneLine(text)} ({source})");
        }

        CompleteInitialization(true);
        Log.Info($"RemoteConfig fetch and activate succeeded. Retrieved: {client.Keys.Count} keys");
    }

    /// <summary>Only the first completion counts.</summary>
    private static void CompleteInitialization(bool status) => initializationCompletionSource.TrySetResult(status);
}
