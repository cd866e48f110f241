namespace Saltwake.Game.Meta;

/// <summary>The saved state of one core upgrade.</summary>
public sealed class CoreUpgradeProgress
{
    /// <summary>0 while the upgrade is not owned.</summary>
    public int level;

    /// <summary>The cards collected towards the next level.</summary>
    public int cardProgress;
}
