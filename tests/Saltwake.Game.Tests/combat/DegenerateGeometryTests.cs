/*
 * Piles ships and aircraft onto a single point, where distances and directions shrink to nothing,
 * and checks that no NaN or infinity reaches the simulation. The test stacks both sides, holds the
 * stick at the screen's centre and hands over to Watch. Watch runs the game in short steps and
 * fails as soon as NonFinite describes a faulty body, entity, camera or fleet position.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Combat;

public sealed class DegenerateGeometryTests : Skirmish
{
    private static readonly ShipTypes[] AllHulls = Enum.GetValues<ShipTypes>();

    private static IEnumerable<string> NonFinite()
    {
        foreach (var body in Scene.Active.FindAll<Body>().Where(body => body.Enabled && body.Owner.IsActive))
        {
            if (!Finite(body.Position) || !Finite(body.Velocity)
                || !float.IsFinite(body.Rotation) || !float.IsFinite(body.AngularVelocity))
                yield return $"{body.Owner}: {body.Position} {body.Velocity} {body.Rotation} {body.AngularVelocity}";
        }

        foreach (var entity in Scene.Active.FindAll<DamageableEntity>().Where(entity => entity.Owner.IsActive))
        {
            if (!float.IsFinite(entity.CurrentHP) || !float.IsFinite(entity.GetMaxHp()))
                yield return $"{entity.Owner}: {entity.CurrentHP}/{entity.GetMaxHp()}";
        }

        foreach (var transform in new[] { GameCameraController.Instance.Transform, PlayerFleetManager.Instance.Transform })
        {
            if (!Finite(transform.Position))
                yield return $"{transform.Owner}: {transform.Position}";
        }
    }

    private static bool Finite(Vector2 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

    private void Watch(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame += 5)
        {
            Game.Frames(5);
            var faults = NonFinite().ToList();
            // The number in the message is the count before this step, so the fault arose within
            // the five frames that followed it.
            Assert.True(faults.Count == 0, $"after {frame} frames: " + string.Join('\n', faults.Take(5)));
        }
    }

    // Every hull of both sides, and bombers, on one point: in open water, and in a corner of the sea.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void ShipsStackedOnOnePointWithTheStickAtItsCentreStayFinite(float cornerX, float cornerY)
    {
        Begin();
        // A factor of 0 gives the origin, and 1 gives half the bounds on that axis, which is the
        // corner.
        var point = GameCameraController.Instance.cameraBounds.Size / 2 * new Vector2(cornerX, cornerY);
        Game.Reinforce(AllHulls);
        // The stun is lifted so that the stacked ships act instead of merely lying there.
        foreach (var ship in Fleet.entities) (ship.Transform.Position, ship.isStunned) = (point, false);
        Game.SendEnemies(Vector2.Zero, AllHulls);
        foreach (var wave in Scene.Active.FindAll<EnemyFleetManager>())
            foreach (var ship in wave.entities) ship.Transform.Position = point;
        var airbase = Scene.Active.Add("Airbase", new AirbaseManager());
        airbase.Transform.Position = point;
        foreach (var type in Enum.GetValues<AircraftTypes>()) airbase.AddEntity(type).Transform.Position = point;

        var centre = Screen.Size / 2;
        // The press and the move share one point, so the stick's drag has no length and gives no
        // direction.
        Game.Send(InputEvent.Down(centre)).Send(InputEvent.Move(centre));
        Watch(20);
    }
}
