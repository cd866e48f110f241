namespace Saltwake.Game.Combat;

/// <summary>How a projectile flies and what it strikes.</summary>
public enum ProjectileType
{
    GuidedMissile,
    GuidedTorpedo,
    PrecisionBomb,
    HomingShell,
}
