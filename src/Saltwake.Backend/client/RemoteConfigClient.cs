namespace Saltwake.Backend;

/// <summary>Where a configuration value comes from.</summary>
public enum ConfigSource
{
    /// <summary>The service does not know the key; the text is empty.</summary>
    None,
    Remote,
}

/// <summary>The answer to a look-up.</summary>
public readonly record struct ConfigValue(string Text, ConfigSource Source);

/// <summary>The active remote configuration: the last one activated, in this launch or an earlier one.</summary>
public sealed class RemoteConfigClient
{
    private readonly IOnlineService service;
    private readonly CallQueue calls;
    private readonly DeviceFile<Dictionary<string, string>> kept;
    private Dictionary<string, string> active = [];
    private Dictionary<string, string>? fetched;

    internal RemoteConfigClient(IOnlineService service, CallQueue calls, DeviceFile<Dictionary<string, string>> kept) =>
        (this.service, this.calls, this.kept) = (service, calls, kept);

    public IReadOnlyCollection<string> Keys => active.Keys;

    public ConfigValue GetValue(string key) => active.GetValueOrDefault(key) is { } text
        ? new ConfigValue(text, ConfigSource.Remote)
        : new ConfigValue("", ConfigSource.None);

    /// <summary>Always asks the service; nothing is cached. The values wait for <see cref="Activate"/>.</summary>
    public async Task FetchAsync() => fetched = await calls.Run(service.FetchRemoteConfigAsync);

    public void Activate()
    {
        if (fetched is not { } values) return;

        active = values;
        _ = calls.Run(() => Task.Run(() => kept.Write(values)));
    }

    internal void Restore() => active = kept.Read() ?? [];
}
