/*
 * Scripts the gallery's pictures of ships at sea. UnderWay starts a run with a reinforced fleet
 * and Engage builds on it by sending enemies, so those shots differ mainly in what follows. LineUp
 * goes its own way: it gathers every ship type on both sides, stops time and has Arrange set each
 * fleet out in a row.
 */
using static Saltwake.Dev.Gallery.Voyages;
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Dev.Gallery;

/// <summary>Fleets under way and in battle, and the hulls side by side.</summary>
internal sealed class BattleShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("battle-nitro", game => UnderWay(game).Steer(new Vector2(-1, 2)).Seconds(1.4f)),
        new("battle-opening", game => Engage(game).Seconds(2.6f)),
        new("battle-melee", game => Engage(game).Until(game.OffersCards).TakeCard(1).Seconds(2)),
        new("battle-hulls", LineUp),
    ];

    private static HeadlessGame UnderWay(HeadlessGame game) =>
        game.EnterLobby().StartRun().Reinforce(Squadron).Seconds(2);

    private static HeadlessGame Engage(HeadlessGame game)
    {
        UnderWay(game).SendEnemies(new Vector2(20, 150), [.. Squadron, ShipTypes.Basic]);
        return game;
    }

    private static void LineUp(HeadlessGame game)
    {
        game.EnterLobby().OnOpenSea().StartRun().Seconds(2);
        var player = PlayerFleetManager.Instance;
        var foes = game.SendEnemies(Vector2.Zero, Enum.GetValues<ShipTypes>());
        // The copy marks the ships to remove before one of each type joins them. Reinforcing comes
        // before destroying, so the player's fleet is not emptied in between.
        var starters = player.entities.ToList();
        game.Reinforce(Enum.GetValues<ShipTypes>());
        foreach (var ship in starters) player.DestroyEntity(ship.Owner, ship, false, forceSkipExplosion: true);

        // With time stopped, the ships stay where Arrange puts them during the last two frames.
        Time.Scale = 0;
        var center = Camera.Main!.Transform.Position;
        Arrange(foes, center + new Vector2(0, 35));
        Arrange(player, center + new Vector2(0, -55));
        game.Frames(2);
    }

    private static void Arrange(FleetManager fleet, Vector2 center)
    {
        const float gap = 6;
        // Starts at the left edge of a row centred on zero. Beams of 10 and 20 with the gap of 6
        // make 36, so x starts at -18 and the ships' centres land at -13 and 8.
        var x = -(fleet.entities.Sum(Beam) + gap * (fleet.entityCount - 1)) / 2;
        foreach (var ship in fleet.entities)
        {
            (ship.Transform.Position, ship.Transform.Rotation) = (center + new Vector2(x + Beam(ship) / 2, 0), 0);
            x += Beam(ship) + gap;
        }

        static float Beam(DamageableEntity ship) => ship.livery.Friend.Size.X;
    }
}
