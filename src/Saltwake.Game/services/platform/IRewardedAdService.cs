namespace Saltwake.Game.Services;

/// <summary>A supplier of rewarded videos.</summary>
public interface IRewardedAdService
{
    /// <summary>An ad for the named slot, when there is one to be had.</summary>
    IRewardedAd? Load(string slot);
}

/// <summary>A video that can be shown once.</summary>
public interface IRewardedAd
{
    /// <summary>Ends when the ad closes: with true when the player has earned the reward.</summary>
    Task<bool> ShowAsync();
}
