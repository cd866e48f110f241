namespace Saltwake.Engine.Application;

/// <summary>The machine that the game runs on. Whatever its host cannot tell keeps the value for unknown.</summary>
public sealed record DeviceInfo
{
    private const string Unknown = "unknown";

    public string Model { get; init; } = Unknown;
    public string OperatingSystem { get; init; } = Unknown;
    public string GraphicsDevice { get; init; } = Unknown;
    public int SystemMemoryMegabytes { get; init; } = -1;
    public int GraphicsMemoryMegabytes { get; init; } = -1;

    /// <summary>Reads how close the device is to throttling, from 0 to 1, where it has such a sensor.</summary>
    public Func<float>? TemperatureLevel { get; init; }
}
