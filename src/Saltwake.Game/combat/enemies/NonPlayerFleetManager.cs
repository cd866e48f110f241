namespace Saltwake.Game.Combat;

/// <summary>A fleet that the computer steers: every ship heads for one point. It ends with its last ship.</summary>
public abstract class NonPlayerFleetManager : FleetManager
{
    public Vector2 spawnPoint;
    public Vector2 targetDestination;
    public int shipsKilledByPlayer;

    /// <summary>Whether ships have yet to join, so that an empty fleet is not a beaten one.</summary>
    protected virtual bool HasShipsToCome => false;

    /// <summary>Sets <see cref="targetDestination"/> for this physics step.</summary>
    protected abstract void SelectTargetDestination();

    /// <summary>The way that one ship should sail in this physics step.</summary>
    protected virtual Vector2 CourseOf(Body ship) => targetDestination - ship.Position;

    /// <summary>The fleet's own rules for a ship that it has just lost.</summary>
    protected virtual void CustomShipDestroyRules(Ships ship) { }

    protected abstract void OnFleetDepleted();

    protected override void OnPhysicsStep()
    {
        SelectTargetDestination();
        foreach (var ship in entities)
        {
            var body = ship.rb!;
            var direction = CourseOf(body).Normalized();
            if (direction == Vector2.Zero) continue;

            GlobalEntityValues.ApplyShipTurn(body, GlobalEntityValues.RotationFromForward(direction), speedFactor: 1);
            var desired = ObstacleSlide.DesiredVelocity(ship.col, body.Rotation, entityGroupSpeed);
            GlobalEntityValues.ApplyShipVelocity(body, desired, 1, speedMultiplier: 1, instantForwardSpeed: false);
        }
    }

    protected override void OnEntityRemoved(DamageableEntity<EntityTypes.ShipTypes> entity, bool shotByPlayer)
    {
        if (shotByPlayer) shipsKilledByPlayer++;
        CustomShipDestroyRules((Ships)entity);
        if (entityCount > 0 || HasShipsToCome || IsDestroyed) return;

        MatchManager.Instance.enemyFleets.Remove(Owner);
        if (shipsKilledByPlayer > 0) PlayerFleetManager.Instance.ReceiveBattleWinBonus();
        OnFleetDepleted();
        Owner.Destroy();
    }
}
