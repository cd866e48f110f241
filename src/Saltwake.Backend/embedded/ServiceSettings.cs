namespace Saltwake.Backend;

/// <summary>What an embedded service may be told beyond where its files are.</summary>
public sealed class ServiceSettings
{
    /// <summary>Where a server listens unless told otherwise.</summary>
    public const string DefaultAddress = "http://127.0.0.1:5178";

    /// <summary>The server that a reset link leads to. Never taken from a request, which could forge it.</summary>
    public Uri PublicAddress { get; init; } = new(DefaultAddress);

    public MailSettings Mail { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Hears of trouble that fails no call. Any thread may call it.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
