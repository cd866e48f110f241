using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Game.Tests.Run;

/// <summary>The sea lives on behind the end screen, and is torn down in whatever state the way home finds it.</summary>
public sealed class AfterTheRunTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose()
    {
        var errors = game.Errors.ToList();
        game.Dispose();
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(MissionType.ResupplyDock)]
    [InlineData(MissionType.DestroyCargo)]
    public void AMissionThatEndsLateIsNeitherPaidNorReported(MissionType type)
    {
        game.PlayLevels(SideMission(type)).Tap("EvacuateButton");
        var (cash, reports) = (PlayerState.Instance.userCash, 0);
        PopUpMissionManager.Instance.OnMissionEnded += _ => reports++;
        game.Until(() => !PopUpMissionManager.Instance.missionCurrentlyActive, withinSeconds: 240).Seconds(1);

        Assert.Equal((cash, 0), (PlayerState.Instance.userCash, reports));
    }

    [Fact]
    public void NoPrizeJoinsAFleetThatHasGoneHome()
    {
        game.PlayLevels(Wave()).Take(FleetUpgradeType.BoardingParty, 50).Tap("EvacuateButton");
        game.Sink(game.SendEnemies(Vector2.Zero, ShipTypes.Basic), shotByPlayer: true);
        Assert.Empty(PlayerFleetManager.Instance.entities);
    }

    [Fact]
    public void LeavingAtTheMovementPromptTakesTheHandAwayAndStartsNoLevel()
    {
        game.EnterLobby(save => save.finishedTutorial = false).StartRun().Seconds(1);
        Assert.True(game.Shows("TutorialJoystickHand"));
        var starts = 0;
        LevelConfigManager.Instance.OnLevelStart += _ => starts++;

        game.Tap("EvacuateButton").Seconds(1);
        Assert.Equal((false, 0), (game.Shows("TutorialJoystickHand"), starts));
    }

    [Theory]
    [InlineData(MissionType.ProtectCargo)]
    [InlineData(MissionType.AircraftCarrier)]
    [InlineData(MissionType.Fort)]
    [InlineData(MissionType.ResupplyDock)]
    public void TheNextRunKnowsNothingOfAFightLeftHalfWay(MissionType type)
    {
        game.PlayLevels(SideMission(type, count: 2, escorts: 3), Wave())
            .Take(FleetUpgradeType.CombatAirPatrol).Take(FleetUpgradeType.BurnDamage);
        PlayerFleetUpgrades.Instance.GrantForts(2);
        game.SendEnemies(new Vector2(0, 60), ShipTypes.Battle, ShipTypes.Missile, ShipTypes.Basic);
        game.Seconds(1).Tap("EvacuateButton").Seconds(6).Tap("HOME").WaitForLobby();

        Assert.All(EntityManager.allManagers, group => Assert.Equal((true, 0), (group.IsAlive(), group.entityCount)));
        Assert.Empty(TempPoolManager.returnQueue);

        // Asked as it starts: a dock that the sea happens to put within reach of the fleet is used up at once.
        MissionType? started = null;
        PopUpMissionManager.Instance.OnSideMissionChanged += mission => started = mission.Type;
        game.StartRun().Seconds(1);
        Assert.Equal(type, started);
        if (type != MissionType.ResupplyDock) Assert.Equal(type, PopUpMissionManager.Instance.currentMission?.Type);
    }
}
