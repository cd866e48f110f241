/*
 * Moves the pick-up by a capped step that grows as the ship gets nearer. The chosen ship and the
 * retarget timer live in the struct between calls, so Pull must run on the stored value, once per
 * physics step; a copy would lose both.
 */
namespace Saltwake.Game.Combat;

/// <summary>Draws one pick-up towards the nearest player ship, once the magnet upgrade has been taken.</summary>
internal struct PickUpMagnet
{
    private const float FirstLevelRadius = 60;
    private const float HigherLevelRadius = 120;
    private const float FastestPull = 20;
    private const float RetargetSeconds = 3;

    private DamageableEntity? magnetTarget;
    private float magnetRetargetTimer;

    public void Pull(Transform pickUp)
    {
        var level = RunUpgradeManager.Instance.GetContainerMagnetLevel();
        if (level == 0) return;

        magnetRetargetTimer -= Time.PhysicsStep;
        // The timer starts at 0, so the first pull searches. With no ship found, the next call
        // searches again without waiting.
        if (magnetTarget is not { InPlay: true, isNPC: false } || magnetRetargetTimer <= 0)
            (magnetTarget, magnetRetargetTimer) = (FindClosestShip(pickUp.Position), RetargetSeconds);
        if (magnetTarget is null) return;

        var toShip = magnetTarget.Transform.Position - pickUp.Position;
        // At level 1 and distance 15 the strength is 1 - 15 / 60 = 0.75, a pull of 15 units a
        // second; from 60 outwards there is none.
        var strength = 1 - toShip.Length() / (level == 1 ? FirstLevelRadius : HigherLevelRadius);
        if (strength > 0) pickUp.Position += toShip.ClampedToLength(FastestPull * strength * Time.PhysicsStep);
    }

    private static DamageableEntity? FindClosestShip(Vector2 position)
    {
        DamageableEntity? closest = null;
        var least = float.MaxValue;
        foreach (var ship in PlayerFleetManager.Instance.entities)
        {
            var distance = Vector2.DistanceSquared(ship.Transform.Position, position);
            if (distance < least) (closest, least) = (ship, distance);
        }

        return closest;
    }
}
