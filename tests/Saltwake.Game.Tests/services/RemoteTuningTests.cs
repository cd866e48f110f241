/*
 * Sets remote values before the start and then plays a run, to see them in the fleets, health and
 * speed that result. Every test ends in a live scene rather than in a parsed object, so a value
 * that is read but never applied fails too. Broken values must leave the built-in settings in
 * force.
 */
namespace Saltwake.Game.Tests;

/// <summary>The remote configuration, as felt in a real run.</summary>
public class RemoteTuningTests
{
    /// <summary>
    /// One cargo ship with four escorts makes five entities, or one where the mission settings
    /// forbid escorts. The player starts with three ships.
    /// </summary>
    private const string Convoy = """
        {"VEHICLES": ["Basic"], "STARTER_SHIPS": ["Basic", "Basic", "Basic"], "levels": [{"level": 1, "type": "Pop-up",
         "levelData": {"missionType": "DestroyCargo", "entityCount": 1, "escortCount": 4}}]}
        """;

    [Theory]
    [InlineData(
        """{"entities": [{"entityType": "Basic", "baseMaxHP": 777}]}""",
        """{"missions": [{"missionType": "DestroyCargo", "canHaveEscorts": false}]}""", true)]
    [InlineData("{ broken", "[1, 2]", false)]
    public void LevelsStatsAndMissionSettingsApplyUnlessTheyDoNotParse(string stats, string missions, bool parse)
    {
        using var game = new HeadlessGame().WithRemoteConfig(
            ("chapter_1_levels", Convoy), ("entity_stats_config", stats), ("pop_up_mission_config", missions));
        var builtIn = Resources.Json<EntityStatsConfigWrapper>("entity_stats_config");

        game.EnterLobby().StartRun().Until(() => Scene.Active.FindAll<CargoFleetManager>().Any()).Frames(2);

        Assert.Equal(3, PlayerFleetManager.Instance.entityCount);
        var ship = PlayerFleetManager.Instance.entities[0];
        Assert.Equal(parse ? 777 : builtIn.Find(ship.EntityType)!.baseMaxHP, ship.GetMaxHp());
        Assert.Equal(parse ? 1 : 5, Scene.Active.FindAll<CargoFleetManager>().Single().entityCount);
        // Each refused text is logged once. The levels parse in both cases and add nothing.
        Assert.Equal(parse ? 0 : 2, game.Logged.Count(entry => entry.Message.Contains("does not parse")));
    }

    [Fact]
    public void EndlessHealthLeavesAShipItsOwn()
    {
        using var game = new HeadlessGame().WithRemoteConfig(
            ("entity_stats_config", """{"entities": [{"entityType": "Basic", "baseMaxHP": Infinity}]}"""));

        Assert.Null(game.EnterLobby().StartRun().FindGhostShip());
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("2", 3)]
    public void TheScatteredCohortMeetsALateWaveInGroups(string cohort, int groups)
    {
        using var game = new HeadlessGame().WithRemoteConfig(("scattered_spawn", cohort)).EnterLobby();
        // Set before the run starts, this makes its first wave count as a late one, where the
        // cohorts differ.
        PlayerMatchEconomy.Instance.containersDropped = 60;

        game.StartRun().Until(() => MatchManager.Instance.enemyFleets.Count > 0).Frames(2);

        Assert.Equal(groups, MatchManager.Instance.enemyFleets.Count);
    }

    [Fact]
    public void TheNitroCohortIsUpToSpeedAtOnce()
    {
        // The left call finishes and disposes of its game before the right one starts, so the two
        // cohorts never share a scene.
        Assert.True(SpeedSoonAfterSettingOff(cohort: "1") > 1.5f * SpeedSoonAfterSettingOff(cohort: "0"));

        static float SpeedSoonAfterSettingOff(string cohort)
        {
            using var game = new HeadlessGame().WithRemoteConfig(("acceleration_nitro", cohort));
            game.EnterLobby().OnOpenSea().StartRun().Steer(Vector2.UnitY);
            // Both speeds are taken three frames after the nitro sets in; later the slower cohort
            // would have had time to catch up.
            game.Until(() => PlayerMovement.Instance.nitroMultiplier > 1).Frames(3);
            return PlayerFleetManager.Instance.entities[0].rb!.Velocity.Length();
        }
    }
}
