using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Combat;

/// <summary>A group of ships.</summary>
public abstract class FleetManager : EntityManager<ShipTypes, DamageableEntity<ShipTypes>>
{
    public override DamageableEntity AddEntity(Enum entityType) => AddShip((ShipTypes)entityType);

    /// <summary>Enlists a ship on this fleet's layer. Each kind of fleet goes on to deploy it.</summary>
    public virtual Ships AddShip(ShipTypes shipType)
    {
        var ship = (Ships)Enlist(shipType);
        ship.Owner.Layer = isFriendlyToPlayer ? GameLayers.Player : GameLayers.Enemy;
        return ship;
    }

    public Ships AddRandomShip() =>
        AddShip(Chance.Shared.Pick(LevelConfigManager.GetAvailableShipTypesForActiveChapter()));
}
