namespace Saltwake.Game;

/// <summary>How this launch of the game was asked to run.</summary>
public sealed record GameOptions
{
    /// <summary>Reads and writes the save as plain JSON, for development.</summary>
    public bool PlainSave { get; init; }

    /// <summary>Lets the backquote key open the developer console.</summary>
    public bool Console { get; init; }

    /// <summary>Stages every run for filming.</summary>
    public bool Recording { get; init; }

    /// <summary>Makes chance repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The server of the online service. Without one, the service is embedded in the data folder.</summary>
    public Uri? Service { get; init; }

    public PlatformServices Platform { get; init; } = new();
}
