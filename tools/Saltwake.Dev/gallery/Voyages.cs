using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Dev.Gallery;

/// <summary>Lets the automatic player bring a run to a moment that is worth a picture.</summary>
internal static class Voyages
{
    public static readonly ShipTypes[] Squadron =
    [
        ShipTypes.Basic, ShipTypes.Sniper, ShipTypes.Burst, ShipTypes.Missile, ShipTypes.Torpedo,
        ShipTypes.Basic, ShipTypes.Burst, ShipTypes.Basic,
    ];

    public static HeadlessGame PlayUntil(this HeadlessGame game, Func<bool> moment)
    {
        new AutoPlayer(game, seed: 1).PlayUntil(() => Time.Scale == 1 && moment());
        return game;
    }

    /// <summary>Plays until an entity of that kind is this near to the fleet.</summary>
    public static HeadlessGame CloseIn(this HeadlessGame game, float distance, Func<DamageableEntity, bool> isWanted)
    {
        var fleet = PlayerFleetManager.Instance;
        game.PlayUntil(() => EntityManager.allManagers.SelectMany(group => group.GetEntities()).Any(entity =>
            isWanted(entity) && Vector2.Distance(entity.Transform.Position, fleet.Transform.Position) < distance));
        return GameOverManager.Instance.gameOver
            ? throw new InvalidOperationException("The run ended before the fleet got there.")
            : game;
    }
}
