using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Saltwake.Desktop;

/// <summary>The real machine, as the engine sees it.</summary>
internal sealed class DesktopHost : IHost
{
    private readonly TaskCompletionSource<string?> graphicsCard = new();

    /// <exception cref="LaunchException">The folder cannot be made, or it links to no folder.</exception>
    public DesktopHost(string dataDirectory)
    {
        try
        {
            // A link may lead to a drive that is not mounted, where making the folder would put the save on another.
            if (new DirectoryInfo(dataDirectory) is { LinkTarget: not null, Exists: false } link)
            {
                // The end of the chain, in full, is the place that the player has to look at.
                var target = link.ResolveLinkTarget(returnFinalTarget: true)!.FullName;
                var trouble = File.Exists(target) ? "is a file" : "is not there";
                throw Refusal(dataDirectory, $"it links to {target}, which {trouble}.");
            }

            DataDirectory = Directory.CreateDirectory(dataDirectory).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Refusal(dataDirectory, error.Message);
        }
    }

    public static string DefaultDataDirectory => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Saltwake");

    public string DataDirectory { get; }

    public bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public string SystemLanguage => CultureInfo.CurrentUICulture.EnglishName.Split(" (")[0];

    // The online service may live on this very machine, and a distant one reports its own failures.
    public bool IsNetworkReachable => true;

    /// <summary>Waits for <see cref="NameGraphicsCard"/>, since the game boots while the window opens.</summary>
    public DeviceInfo Device => field ??= DescribeWithCard();

    public TimeProvider Clock => TimeProvider.System;

    /// <summary>Completes the description once the window knows its card, or knows that it has none.</summary>
    public void NameGraphicsCard(string? card) => graphicsCard.TrySetResult(card);

    /// <summary>Web pages only: the system would just as readily run a program or open a file.</summary>
    public void OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
        {
            Log.Warning($"'{address}' is no web address, so it is not opened.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser opened {link}: {error.Message}");
        }
    }

    private static LaunchException Refusal(string dataDirectory, string reason) =>
        new($"'{dataDirectory}' cannot be the data folder: {reason} Give another with --data-dir.");

    private DeviceInfo DescribeWithCard()
    {
        var machine = Machine.Describe();
        return graphicsCard.Task.Result is { Length: > 0 } card ? machine with { GraphicsDevice = card } : machine;
    }
}
