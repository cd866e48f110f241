namespace Saltwake.Game.Combat;

/// <summary>How a weapon delivers its damage.</summary>
public enum WeaponSystemType
{
    OneShot,
    BurstShot,
    Missile,
    Torpedo,
    PrecisionBomber,
}
