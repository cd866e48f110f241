namespace Saltwake.Desktop;

/// <summary>What the command line asks for. Without a window size, the window fits the display.</summary>
internal sealed record LaunchRequest(string DataDirectory, WindowSize? WindowSize, GameOptions Options);
