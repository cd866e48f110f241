/*
 * Runs side missions in a headless game and checks how they are won, lost, paid and drawn. Play
 * queues the levels under test, adds a closing wave, starts collecting mission results in outcomes
 * and makes the first ship invincible. A test then sinks groups, moves ships or lets frames pass,
 * and compares outcomes with the results it expects. The static shortcuts read the running game's
 * singletons, so they are of use only once a run has started. The random draw is tested without a
 * run's levels, and the remote settings by spawning a mission directly.
 */
using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Harness.StagedRuns;

namespace Saltwake.Game.Tests.Run;

public sealed class SideMissionTests : IDisposable
{
    private readonly HeadlessGame game = new();
    /// <summary>
    /// Holds one entry per OnMissionEnded call, true for success. Comparing the whole list with a
    /// single value therefore also proves that the mission ended only once.
    /// </summary>
    private readonly List<bool> outcomes = [];

    private static PopUpMissionManager Missions => PopUpMissionManager.Instance;

    private static PlayerFleetManager Fleet => PlayerFleetManager.Instance;

    /// <summary>
    /// Looked up afresh on every use, and only usable once a cargo mission has set
    /// cargoFleetTransform.
    /// </summary>
    private static CargoFleetManager Convoy => Missions.cargoFleetTransform!.Owner.Require<CargoFleetManager>();

    /// <summary>
    /// xUnit calls this after each case, so an error that the game collected fails a test whose own
    /// assertions all passed.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(game.Errors);
        game.Dispose();
    }

    [Theory]
    [InlineData(MissionType.DestroyCargo, 2)]
    [InlineData(MissionType.Submarine, 3)]
    [InlineData(MissionType.Fort, 3)]
    [InlineData(MissionType.AircraftCarrier, 1)]
    [InlineData(MissionType.Airfield, 1)]
    [InlineData(MissionType.Battleship, 0)]
    public void SinkingEveryTargetWinsTheLevelAndPaysOnce(MissionType type, int count)
    {
        Play(SideMission(type, count));
        var challenges = DailyChallengeDelegator.Instance;
        // Puts a boss mission challenge with no progress into slot 1. Its goal of 5 leaves room,
        // so one win must show as exactly 1 and a double payment would show as 2.
        var missionsWon = new ChallengeDefinition(DailyChallengeDelegator.ChallengeType.BossMissions, "");
        (challenges.selectedChallenges[1], challenges.challengeProgress[1]) =
            (new Challenge(missionsWon, Challenge.AnyTarget, Goal: 5, Reward: 0), 0);
        // Held before the sinking, because the rewards are compared when the mission is already
        // over.
        var mission = Missions.currentMission!;
        // A carrier mission also brings a hostile airbase manager. Without the exclusion Single
        // would find two groups and throw.
        var group = EntityManager.allManagers.Single(other => other is not AirbaseManager && !other.isFriendlyToPlayer);
        // A count of 0 still gives one target: the battleship row expects Math.Max(0, 1) = 1.
        Assert.Equal(Math.Max(count, 1), group.entityCount);
        game.Sink(group, shotByPlayer: true);

        Assert.Equal([true], outcomes);
        Assert.Equal(1, challenges.challengeProgress[1]);
        // The wave that Play appends is the level at index 1, so the win has moved the run on by
        // exactly one level.
        Assert.Equal(1, LevelConfigManager.Instance.currentLevelIndex);
        Assert.Equal(
            (mission.CashReward, mission.GemReward),
            (MatchManager.Instance.cashEarnedThisMatch, MatchManager.Instance.gemsEarnedThisMatch));
        Assert.False(group.Owner.IsAlive());
    }

    // Of a convoy of two, one cargo ship that gets away wins the protection and loses the hunt.
    [Theory]
    [InlineData(MissionType.ProtectCargo, 0, true)]
    [InlineData(MissionType.ProtectCargo, 1, true)]
    [InlineData(MissionType.DestroyCargo, 0, false)]
    [InlineData(MissionType.DestroyCargo, 1, false)]
    public void AConvoyThatReachesTheEdgeDecidesItsMission(MissionType type, int sunk, bool success)
    {
        // In these rows success is true just for ProtectCargo, so the flag also serves below to
        // tell the two mission types apart.
        Play(SideMission(type, count: 2, escorts: 4));
        // The hunted convoy counts 2 cargo ships and 4 escorts, 6 in all. The protected one has 4
        // ships although the same numbers were asked for.
        Assert.Equal(success ? 4 : 6, Convoy.entityCount);
        Assert.Equal(success, Fleet.IsFriendlyTo(Convoy));
        // The list is copied before the first sinking, so ships that leave the convoy cannot upset
        // the loop. With sunk at 0 nothing is hit.
        foreach (var cargo in Convoy.entities.Where(ship => ship.SpecificType == ShipTypes.Cargo).Take(sunk).ToList())
            cargo.SetHealth(0, shotByPlayer: !success, onScreen: false, attacker: null);

        // Taken while the waves are still afloat, since their sinking is what changes the speed of
        // a protected convoy.
        var speed = Convoy.entityGroupSpeed;
        foreach (var wave in MatchManager.Instance.enemyFleets.ToList())
            game.Sink(wave.Require<EntityManager>(), shotByPlayer: true);
        // With its attackers gone a protected convoy sails three times as fast, while a hunted one
        // keeps its speed.
        Assert.Equal(success ? 3 * speed : speed, Convoy.entityGroupSpeed);
        // Sinking the waves alone does not finish the level; the convoy's arrival has to.
        Assert.Equal(0, LevelConfigManager.Instance.currentLevelIndex);

        // The first ship must hold its fire, or it could sink the hunted convoy before it gets
        // away.
        Fleet.entities[0].entityWeaponSystems[0].StopFiring();
        game.Until(() => outcomes.Count > 0, withinSeconds: 300);
        Assert.Equal([success], outcomes);
        // A lost mission ends the whole run, and a won one lets it go on.
        Assert.Equal(!success, GameOverManager.Instance.gameOver);
    }

    [Fact]
    public void AttackersGoForTheProtectedConvoyAndItsLossEndsTheRun()
    {
        Play(SideMission(MissionType.ProtectCargo));
        // Gives the new wave a few frames to pick its destination before it is read.
        game.Frames(3);
        var wave = MatchManager.Instance.enemyFleets[0].Require<EnemyFleetManager>();
        // The destination may lie up to 5 units off, as the convoy moves between the choice and
        // this check.
        Assert.True(Vector2.Distance(Convoy.Transform.Position, wave.targetDestination) < 5);

        game.Sink(Convoy);
        Assert.Equal([false], outcomes);
        Assert.True(GameOverManager.Instance.gameOver);
    }

    [Fact]
    public void EscortsThatOutliveTheirMissionStayOutOfTheNextOnesBar()
    {
        // Two missions in a row, so that the two escorts of the first are still afloat when the
        // second begins.
        Play(SideMission(MissionType.DestroyCargo, escorts: 2), SideMission(MissionType.Fort));
        // Only the cargo ship is sunk, which is enough to win the hunt and leaves the escorts
        // alive.
        Convoy.entities.Single(ship => ship.SpecificType == ShipTypes.Cargo).SetHealth(0, true, false, null);
        game.Until(() => Missions.currentMission?.Type == MissionType.Fort);

        var reports = new HashSet<float>();
        // Subscribed after the fort mission has become current, so reports from the cargo mission
        // stay out of the set.
        Missions.OnMissionProgressUpdated += progress => reports.Add(progress);
        game.Frames(5);
        Assert.Equal(2, Convoy.entityCount);
        // The set folds equal reports into one. A single 1 means that the bar stayed full over the
        // five frames and that the escorts did not lower it.
        Assert.Equal([1f], reports);
    }

    [Fact]
    public void TheLastFortIsCapturedWhereItStood()
    {
        Play(SideMission(MissionType.Fort));
        var forts = Missions.fortIslandTransform!.Owner.Require<IslandEntityManager>();
        // Read before the fort is sunk, because the captured fort is compared with this place
        // afterwards.
        var site = forts.entities[0].Transform.Position;
        game.Sink(forts, shotByPlayer: true);

        var captured = Assert.Single(Fleet.GetIslandEntities());
        Assert.Equal((site, true), (captured.Transform.Position, captured.IsOnPlayersSide));
        // The entity's own side and its manager's side are checked separately, since a capture has
        // to change both.
        Assert.True(Fleet.IsFriendlyTo(captured.EntityManagerObject));
    }

    [Fact]
    public void AFortMissionCanBeWonWhenThePlayerHoldsEveryIsland()
    {
        // The wave comes first to leave time for handing out the forts before the fort mission
        // looks for places.
        Play(Wave(), SideMission(MissionType.Fort, count: 2));
        // Grants as many forts as there are placed positions, which leaves no island free for the
        // mission.
        PlayerFleetUpgrades.Instance.GrantForts(MatchManager.Instance.placedPositions.Count);
        game.WinWave().Until(() => Missions.missionCurrentlyActive);

        game.Until(CircleTheMiddle, withinSeconds: 60);
        Assert.Equal([true], outcomes);

        // The condition does the moving too: whenever Until asks, it puts the ship on a circle of
        // radius 30 round the origin, at an angle taken from the game's time, so its guns come to
        // bear on all sides.
        bool CircleTheMiddle()
        {
            Fleet.entities[0].Transform.Position = new Vector2(30, 0).Rotated((float)Time.Now);
            return outcomes.Count > 0;
        }
    }

    [Fact]
    public void ACarriersBombersStrikeLandAndGoDownWithIt()
    {
        Play(SideMission(MissionType.AircraftCarrier, escorts: 2));
        var airbase = Missions.airbaseTransform!.Owner.Require<AirbaseManager>();
        var (bomber, shots) = (airbase.entities[0], 0);
        Assert.True(bomber.Indicators.healthBar.IsActive);
        // Keeps the bomber alive through its whole flight, so that the shot count and the landing
        // belong to the same aircraft.
        bomber.IsInvincible = true;
        bomber.entityWeaponSystems[0].OnFired += _ => shots++;

        // A switched-off sprite renderer marks the time the bomber spends out of sight between
        // flights.
        game.Until(() => !bomber.spriteRenderer.Enabled, withinSeconds: 90);
        Assert.Equal((1, 2), (shots, airbase.entityCount));
        // Out of sight the bomber loses its health bar but keeps its level sign, and the bar stays
        // off when it comes out again.
        Assert.Equal((false, true), (bomber.Indicators.healthBar.IsActive, bomber.Indicators.level.IsActive));
        game.Until(() => bomber.spriteRenderer.Enabled);
        Assert.False(bomber.Indicators.healthBar.IsActive);

        // The airbase and the carrier's fleet manager sit on the same object, so the carrier is
        // reached through the airbase's owner.
        game.Sink(airbase.Owner.Require<CarrierFleetManager>(), shotByPlayer: true);
        // The bomber goes although it is invincible, so it is removed with its carrier and not by
        // damage.
        Assert.False(bomber.Owner.IsActive);
    }

    [Theory]
    [InlineData(MissionType.Battleship)]
    [InlineData(MissionType.AircraftCarrier)]
    public void BattleshipsAndCarriersSailAtTwoThirdsOfAWavesSpeed(MissionType type)
    {
        Play(SideMission(type));
        var group = EntityManager.allManagers.OfType<PopUpMissionFleetManager>().Single();

        Assert.Equal(GlobalEntityValues.StandardSpeed * 2 / 3, group.entityGroupSpeed, 3);
        // The group's speed takes effect only through each ship's navigation agent, so both values
        // have to agree.
        Assert.All(group.entities, ship => Assert.Equal(group.entityGroupSpeed, ship.navMeshAgent!.Speed, 3));
    }

    // A carrier's escorts are its bombers.
    [Theory]
    [InlineData(MissionType.DestroyCargo, 0)]
    [InlineData(MissionType.Fort, 0)]
    [InlineData(MissionType.AircraftCarrier, 2)]
    public void ASideMissionsShipsFortsAndAircraftComeAtTheFleetsMedianLevel(MissionType type, int escorts)
    {
        // The wave gives the test time to raise the fleet's level before the mission is spawned
        // and takes its level from it.
        Play(Wave(), SideMission(type, escorts: escorts));
        Fleet.entityUpgrades[ShipTypes.Basic] = 4;
        game.WinWave().Until(() => Missions.missionCurrentlyActive);
        // A carrier's aircraft appear later than the mission starts. Without this wait the list
        // below could miss them.
        if (type == MissionType.AircraftCarrier)
            game.Until(() => Missions.airbaseTransform!.Owner.Require<AirbaseManager>().entityCount > 0);

        var targets = EntityManager.allManagers.Where(group => !group.isFriendlyToPlayer)
            .SelectMany(group => group.GetEntities()).ToList();
        Assert.NotEmpty(targets);
        // Compares with the level a fleet ship shows, so the test does not depend on how an
        // upgrade count of 4 turns into a level.
        Assert.All(targets, target => Assert.Equal(Fleet.entities[0].Level, target.Level));
        Assert.Equal(4, Fleet.GetMedianShipLevel());
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.07f)]
    public void AnUnvisitedDockIsGoneAfterThirtySecondsWhateverTheFrames(float frameSeconds)
    {
        Play(SideMission(MissionType.ResupplyDock));
        // Takes the ship well away, since a visit would end the mission by another way.
        Fleet.entities[0].Transform.Position = new Vector2(0, 430);
        // Rounds down to stay short of the limit: at 0.07 s a frame, 29.9 s gives 427 frames, or
        // 29.89 s. The second step rounds up to 3 frames and reaches 30.1 s.
        game.Frames((int)(29.9f / frameSeconds), frameSeconds);
        Assert.Empty(outcomes);
        game.Frames((int)MathF.Ceiling(0.2f / frameSeconds), frameSeconds);
        // A dock that nobody visits still ends as a success, so missing it does not cost the run.
        Assert.Equal([true], outcomes);
    }

    [Fact]
    public void ADockOffersCardsOnceAndGoesWhenItHasHealedTheFleet()
    {
        Play(SideMission(MissionType.ResupplyDock, count: 2));
        var offers = new List<List<RunUpgradeChoice>>();
        RunUpgradeManager.Instance.OnUpgradeChoicesReady += offers.Add;
        var ship = Fleet.entities[0];
        // At the 5 % a step shown in the next dock test, 0.88 goes to 0.93, 0.98 and full, so
        // three steps fit into the four seconds allowed below.
        ship.SetHealth(0.88f * ship.GetMaxHp(), false, false, null);
        // A second ship calls at the dock as well, to show that the cards are offered to the fleet
        // and not to each caller.
        Fleet.AddShip(ShipTypes.Basic);
        var docks = Missions.resupplyDockTransform!.Owner.Require<IslandEntityManager>();
        Assert.True(Fleet.IsFriendlyTo(docks));

        var berth = docks.entities[0].Transform.Position + new Vector2(55, 0);
        game.Until(Moor, withinSeconds: 4);

        Assert.Equal([true], outcomes);
        Assert.Equal(ship.GetMaxHp(), ship.CurrentHP);
        Assert.DoesNotContain(Assert.Single(offers), card => card.isReinforcement);

        // Both ships called, but a second set would wait for the first one's card to be taken.
        RunUpgradeManager.Instance.ApplyUpgradeChoice(offers[0][0]);
        game.Frames(2);
        Assert.Single(offers);

        // Puts the whole fleet back at the berth on each poll and sets the time scale to 1, so the
        // healing goes on even if the card offer has halted the clock.
        bool Moor()
        {
            foreach (var caller in Fleet.entities) caller.Transform.Position = berth;
            Time.Scale = 1;
            return outcomes.Count > 0;
        }
    }

    [Fact]
    public void ADockHealsAShipAShareOfItsHealthEachSecondWhileItLiesInReach()
    {
        Play(SideMission(MissionType.ResupplyDock));
        var ship = Fleet.entities[0];
        ship.SetHealth(0.5f * ship.GetMaxHp(), false, false, null);
        var dock = Missions.resupplyDockTransform!.Owner.Require<IslandEntityManager>().entities[0].Transform;

        // Stops at the first rise above one half, so exactly one healing step has been given: 0.5
        // + 0.05 = 0.55.
        game.Until(() => Moor(dock.Position + new Vector2(55, 0)) > 0.5f, withinSeconds: 2);
        Assert.Equal(0.55f, ship.CurrentHP / ship.GetMaxHp(), 3);

        // Three seconds at 60 frames a second with the ship 300 units off, long enough for further
        // steps to show if distance did not matter.
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            Moor(dock.Position + new Vector2(300, 0));
            game.Frames(1);
        }

        Assert.Equal(0.55f, ship.CurrentHP / ship.GetMaxHp(), 3);

        float Moor(Vector2 berth)
        {
            (ship.Transform.Position, Time.Scale) = (berth, 1);
            return ship.CurrentHP / ship.GetMaxHp();
        }
    }

    [Fact]
    public void RandomMissionsAvoidRepeatsAndKeepTheHardKindsForLater()
    {
        var draw = new RandomMissionDraw();
        // Four draws at 119 give four different kinds, so none is repeated. Both sides are in enum
        // order, so the order drawn does not matter.
        Assert.Equal(
            [MissionType.ProtectCargo, MissionType.DestroyCargo, MissionType.Fort, MissionType.ResupplyDock],
            Enumerable.Range(0, 4).Select(_ => draw.Next(119)).Order());
        // Uses the same draw object: the four easier kinds are spent, and from 120 on the three
        // hard ones are let in.
        Assert.Equal(
            [MissionType.Submarine, MissionType.AircraftCarrier, MissionType.Battleship],
            Enumerable.Range(0, 3).Select(_ => draw.Next(120)).Order());
    }

    [Fact]
    public void RemoteSettingsGiveABattleshipItsEscorts()
    {
        const string Settings = """{ "missions": [{ "missionType": "Battleship", "canHaveEscorts": true }] }""";
        // The settings have to be in place before the lobby is entered, and the mission is spawned
        // directly, without Play's queue or its invincible ship.
        game.WithRemoteConfig(("pop_up_mission_config", Settings)).EnterLobby().StartRun();
        Missions.SpawnMission(MissionType.Battleship, new LevelData { entityCount = 1 });
        game.Frames(2);

        // One battleship was asked for, so the other two ships are the escorts that the setting
        // allowed.
        Assert.Equal(3, Missions.battleshipFleetTransform!.Owner.Require<EntityManager>().entityCount);
    }

    /// <summary>
    /// The extra wave keeps a level waiting after the last mission. The subscription follows
    /// PlayLevels because Missions is the running game's instance, and the invincible first ship
    /// keeps the fleet from being lost by chance.
    /// </summary>
    private void Play(params LevelEntry[] levels)
    {
        game.PlayLevels([.. levels, Wave()]);
        Missions.OnMissionEnded += outcomes.Add;
        Fleet.entities[0].IsInvincible = true;
    }
}
