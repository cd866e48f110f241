namespace Saltwake.Game.Services;

/// <summary>What a phone would offer the game. The defaults are the desktop's stand-ins.</summary>
public sealed record PlatformServices
{
    public LaunchIntent Intent { get; init; } = new();

    /// <summary>None on a system that has no runtime permissions, where every permission counts as granted.</summary>
    public IRuntimePermissions? Permissions { get; init; }

    public IReviewService Reviews { get; init; } = new StorePageReviews();

    /// <summary>None on the desktop, which therefore never has an ad.</summary>
    public IRewardedAdService? Ads { get; init; }
}

/// <summary>What the game was started for: an action, and the "scenario" that goes with it.</summary>
public sealed record LaunchIntent(string Action = "", int Scenario = 0);
