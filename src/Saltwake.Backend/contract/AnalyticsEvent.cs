namespace Saltwake.Backend;

/// <summary>Something that happened in the game, for the service's event table.</summary>
public sealed record AnalyticsEvent(string Name, EventParameters Parameters);
