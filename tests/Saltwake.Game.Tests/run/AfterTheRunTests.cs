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

        // The level that the run ends on is the first, as the run found it, and not what an earlier one left.
        var end = Assert.Single(game.Events("Run_Level_End"));
        Assert.Equal((1L, end["Current_Ship_Count"]), (end["Level_Number"], end["Start_Ship_Count"]));
        Assert.InRange(Convert.ToDouble(end["Duration"]), 0.9, 2.5);
    }

    [Fact]
    public void ShipsSunkBehindTheEndScreenCountForNoChallenge()
    {
        while (!AsksForSunkShips(game.Host.Clock.Now)) game.Host.Clock.Now += TimeSpan.FromDays(1);
        game.PlayLevels(Wave());
        game.Sink(game.SendEnemies(new Vector2(0, 200), ShipTypes.Basic), shotByPlayer: true);

        // The run's forts and aircraft fight on after it, as this shot stands for.
        game.Tap("EvacuateButton");
        game.Sink(game.SendEnemies(new Vector2(0, 200), ShipTypes.Basic, ShipTypes.Basic), shotByPlayer: true);

        var challenges = DailyChallengeDelegator.Instance;
        var slot = Array.FindIndex(challenges.selectedChallenges, 1, IsSunkShips);
        Assert.Equal(1, GameOverManager.Instance.Summary!.Kills);
        Assert.Equal(1, challenges.challengeProgress[slot]);
    }

    private static bool IsSunkShips(Challenge challenge) =>
        challenge.Type == DailyChallengeDelegator.ChallengeType.ShipsDestroyed;

    // The daily slots, not the super challenge, which counts only once it has been started.
    private static bool AsksForSunkShips(DateTimeOffset now)
    {
        var day = (int)(now.UtcDateTime.Date - new DateTime(2024, 12, 8)).TotalSeconds;
        return ChallengeGenerator.ForDay(day, [ShipTypes.Basic]).Skip(1).Any(IsSunkShips);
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
