/*
 * Sends cargo convoys to sea and checks that they finish their course past land and that a sunk
 * convoy's speed does not carry over to the next. The constructor begins the game for each test
 * case, and SetSail then spawns a mission and returns its fleet.
 */
namespace Saltwake.Game.Tests.Combat;

public sealed class ConvoyTests : Skirmish
{
    public ConvoyTests() => Begin();

    private static PopUpMissionManager Missions => PopUpMissionManager.Instance;

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.2f, 35)]
    [InlineData(1, 0)]
    public void AConvoyGetsPastACliffABayAndAnIslandOnItsDestination(float shareOfTheWay, float bend)
    {
        var start = SetSail(MissionType.DestroyCargo, cargoShips: 2).spawnPoint;
        var course = Missions.cargoFleetDestination - start;
        // Each box is 80 wide and their centres lie 35 to either side of the course, so without a
        // bend they overlap by 10 and close the direct line. A bend turns the two in opposite
        // directions.
        foreach (var side in new[] { -1, 1 })
        {
            var rotation = course.Heading() - side * bend;
            var placement = new Transform
            {
                LocalPosition = start + course * shareOfTheWay + new Vector2(side * 35, 0).Rotated(rotation),
                LocalRotation = rotation,
            };
            Scene.Active.Add(new SceneObject("Coast", placement) { Layer = GameLayers.Map }
                .With(new BoxCollider { Size = new Vector2(80, 60) }));
        }

        Game.Until(() => !Missions.missionCurrentlyActive, withinSeconds: 240);
    }

    [Fact]
    public void AConvoyDoesNotInheritTheSpeedOfOneThatWasDefended()
    {
        // Enough ships to draw every pooled hull.
        var first = SetSail(MissionType.ProtectCargo, cargoShips: 10);
        var speed = first.entityGroupSpeed;
        // Sinking the attackers triples the convoy's speed. That raised value must not reach the
        // next convoy.
        Game.Sink(MatchManager.Instance.enemyFleets[0].Require<EntityManager>());
        Assert.Equal(3 * speed, first.entityGroupSpeed);
        Game.Sink(first);

        Assert.Equal(speed, SetSail(MissionType.DestroyCargo, cargoShips: 1).entityGroupSpeed);
    }

    private CargoFleetManager SetSail(MissionType mission, int cargoShips)
    {
        Missions.SpawnMission(mission, new LevelData { entityCount = cargoShips });
        // The fleet's transform is read only after two frames, by which time the mission must have
        // set it.
        Game.Frames(2);
        return Missions.cargoFleetTransform!.Owner.Require<CargoFleetManager>();
    }
}
