namespace Saltwake.Backend;

/// <summary>A message from the service to the devices registered with it.</summary>
public sealed record PushMessage
{
    public string? MessageId { get; init; }
    public string? MessageType { get; init; }
    public string? From { get; init; }
    public string? To { get; init; }
    public string? CollapseKey { get; init; }
    public PushNotification? Notification { get; init; }
    public OrderedDictionary<string, string>? Data { get; init; }
}

/// <summary>The part of a message that is meant for the player's eyes.</summary>
public sealed record PushNotification(string? Title = null, string? Body = null);
