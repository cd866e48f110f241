/*
 * Checks the rules for whole fleets: alliances, battle mode, healing, prices, and how enemy waves
 * are budgeted, composed and split into groups. Some tests call WaveComposer or the price formulas
 * directly. Others go through SpawnWave, which sets the dropped containers, has the match send a
 * wave and returns the resulting fleets. The level's settings and the container count must be in
 * place before a wave is made, because its size and groups come from them.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Combat;

public sealed class FleetTests : Skirmish
{
    private static MatchManager Match => MatchManager.Instance;

    private static List<EnemyFleetManager> Waves =>
        Match.enemyFleets.ConvertAll(wave => wave.Require<EnemyFleetManager>());

    [Fact]
    public void ANewAllyJoinsTheWholeGroupButBringsNoneOfItsOwn()
    {
        Begin();
        var (a, b, c, d) = (Group(), Group(), Group(), Group());
        a.FormAlliance(b);
        c.FormAlliance(d);
        // Joining a makes c a friend of b as well, since b is already in a's group. Nobody on a's
        // side becomes a friend of d, whom c was allied with.
        a.FormAlliance(c);
        Assert.True(b.IsFriendlyTo(c) && c.IsFriendlyTo(b));
        Assert.False(a.IsFriendlyTo(d) || b.IsFriendlyTo(d));

        b.Enabled = false;
        Assert.False(a.IsFriendlyTo(b) || c.IsFriendlyTo(b));
        // Disabling takes b off the others' lists but leaves its own list as it was, so friendship
        // can be one-sided.
        Assert.True(b.IsFriendlyTo(a));

        EntityManager Group() => Game.SendEnemies(Vector2.Zero);
    }

    [Fact]
    public void BattleModeEndsFiveSecondsAfterTheLastHit()
    {
        Begin();
        var ship = Friend();
        Hit(ship, 1);
        Game.Seconds(3);
        // This second hit restarts the countdown. Counted from the first hit, battle mode would
        // end two seconds from here, and the check at 3.75 seconds would fail.
        Hit(ship, 1);

        Game.Seconds(2.4f);
        Assert.Equal(0, Fleet.healTimerSlider.Value);
        Game.Seconds(1.35f);
        // The slider stays at 0 for 2.5 seconds and fills over the next 2.5, so at 3.75 seconds it
        // stands at 1.25 / 2.5, or one half.
        Assert.Equal(0.5, Fleet.healTimerSlider.Value, 0.02);
        Assert.True(Fleet.inBattle);
        Game.Seconds(1.35f);
        Assert.False(Fleet.inBattle);
    }

    [Theory]
    [InlineData(ShipTypes.Basic)]
    [InlineData(ShipTypes.Battle)]
    [InlineData(ShipTypes.AircraftCarrier)]
    public void AShipThatJoinsTheFleetFacesItsHeadingFromTheFirstFrame(ShipTypes type)
    {
        Game.EnterLobby().StartRun().OnOpenSea().Steer(new Vector2(0, 1)).Seconds(0.5f);
        var heading = PlayerMovement.Instance.GetTargetAngle();
        // A ship turned towards the fleet's centre, where it stands, would take the heading of no direction at all.
        var towardsItsOwnPlace = Vector2.Zero.Heading();
        // Guards the test itself: if the two headings were close, the final check could not tell a
        // right turn from a wrong one.
        Assert.InRange(Math.Abs(Maths.DeltaAngle(heading, towardsItsOwnPlace)), 30, 180);

        var ship = Fleet.AddShip(type);
        Game.Frames(1);

        Assert.Equal(0, Maths.DeltaAngle(heading, ship.Transform.Rotation), 3);
    }

    [Theory]
    [InlineData(true, 35)]
    [InlineData(false, 50)]
    public void OnlyAWaveThatThePlayerSankHealsTheFleet(bool shotByPlayer, float stillLost)
    {
        Begin();
        var (ship, foe) = (Friend(), Foe());
        Hit(ship, 50);
        foe.SetHealth(0, shotByPlayer, onScreen: false, attacker: null);

        // The reward is 15 health, which brings the loss from 50 to 35. The wave counts as
        // destroyed whoever sank it.
        Assert.Equal(stillLost, Lost(ship), 2);
        Assert.Equal((0, 1), (Match.enemyFleets.Count, Match.totalEnemyFleetsDestroyed));
    }

    [Fact]
    public void PricesClimbWithTheFleet()
    {
        // Each price is about half as much again as the one before, up to a ceiling of 100 that is
        // reached at 12. The 400 shows that the ceiling holds far beyond that, where such growth
        // would overflow an int.
        Assert.Equal(
            [2, 2, 3, 4, 6, 8, 12, 18, 26, 39, 58, 87, 100, 100],
            Enumerable.Range(0, 13).Append(400).Select(PlayerFleetUpgrades.CalculateShipPrice));
        Assert.Equal(
            [1, 1, 2, 3, 4, 5, 6, 8, 9, 10, 12, 13],
            Enumerable.Range(0, 12).Select(PlayerFleetUpgrades.CalculateUpgradePrice));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(121, true)]
    public void HeavyShipsComeLateAndMakeUpAThirdAtMost(float matchSeconds, bool expected)
    {
        Begin();
        LevelConfigManager.Instance.config!.VEHICLES = [ShipTypes.Basic, ShipTypes.Missile, ShipTypes.Torpedo];
        Match.timeSinceStart = matchSeconds;
        var waves = Enumerable.Range(0, 30)
            .Select(_ => WaveComposer.Compose(Game.SendEnemies(Vector2.Zero), 200)).ToList();

        Assert.Equal(expected, waves.Any(wave => wave.Contains(ShipTypes.Missile)));
        Assert.All(waves, wave => Assert.InRange(wave.Count, 4, 11));
        // Multiplying by 3 avoids rounding: a wave of 11 may hold 3 heavier ships, since 9 fits
        // into 11, but not 4.
        Assert.All(waves, wave => Assert.True(3 * wave.Count(type => type != ShipTypes.Basic) <= wave.Count));
        // A budget of 2 is enough for one ship only.
        Assert.Single(WaveComposer.Compose(Game.SendEnemies(Vector2.Zero), 2));
    }

    // Two thirds of a container each, times a luck of 1.1 to 1.3, times half as much again for two groups and 1.8 for
    // three.
    [Theory]
    [InlineData(0, 1, 2, 2)]
    [InlineData(20, 1, 15, 18)]
    [InlineData(20, 2, 22, 26)]
    [InlineData(60, 3, 79, 93)]
    public void AWavesBudgetGrowsWithTheContainersDroppedAndItsGroups(int containers, int groups, int least, int most)
    {
        Begin();
        // Takes the level's own multiplier out of the sum.
        LevelConfigManager.Instance.GetCurrentLevelData()!.budgetMult = 1;
        PlayerMatchEconomy.Instance.containersDropped = containers;
        // The expected values are the exact least and greatest, not just bounds, so there must be
        // enough rolls for both ends to turn up.
        var budgets = Enumerable.Range(0, 300).Select(_ => WaveComposer.RollBudget(groups)).ToList();

        Assert.Equal((least, most), (budgets.Min(), budgets.Max()));
    }

    [Theory]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(59, 2)]
    [InlineData(60, 3)]
    public void AScatteredWaveSplitsIntoMoreGroupsAsMoreContainersDrop(int containers, int groups)
    {
        Begin();
        PlayerMatchEconomy.Instance.containersDropped = containers;
        Assert.Equal(groups, WaveComposer.ScatteredGroupCount());
    }

    // A wave of the least budget buys a ship and no levels; in a hard phase it comes at the best ship's level / 1.66.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void AHardPhasesWavesKeepUpWithThePlayersBestShip(bool hard, int level)
    {
        Begin();
        LevelConfigManager.Instance.GetCurrentLevelData()!.isHardPhase = hard;
        Fleet.entityUpgrades[ShipTypes.Sniper] = 10;
        var wave = Game.SendEnemies(Vector2.Zero);
        // Even a budget of 0 yields one ship. The sniper's level 10 then gives 10 / 1.66, or 6,
        // whatever hull the wave chose.
        var ship = Assert.Single(WaveComposer.Compose(wave, 0));

        Assert.Equal(level, wave.GetEntityLevel(ship));
    }

    [Fact]
    public void AChapterWhoseOffersAreAllRefusedStillGetsAWave()
    {
        Begin();
        // The only hull on offer is one that waves refuse this early in a match, so the composer
        // has to fall back on something else.
        LevelConfigManager.Instance.config!.VEHICLES = [ShipTypes.Missile];

        Assert.Equal(1, Assert.Single(SpawnWave(containersDropped: 50)).entityCount);
    }

    [Fact]
    public void AScatteredWaveComesInGroupsThatShareTheirLevels()
    {
        Game.WithRemoteConfig(("scattered_spawn", "2"));
        Begin();
        // 65 containers lie above the threshold of 60, which makes three groups.
        var groups = SpawnWave(containersDropped: 65);

        Assert.Equal(3, groups.Count);
        Assert.Contains(groups, group => group.spawnPoint != groups[0].spawnPoint);
        Assert.Single(groups.Select(group => group.entityUpgrades).Distinct());
        // Ships are shared out evenly, and any left over go to the earlier groups, so the first
        // has at most one more than the last.
        Assert.InRange(groups[0].entityCount - groups[2].entityCount, 0, 1);
    }

    [Fact]
    public void AScatteredWaveOfOneShipIsOneFleet()
    {
        Game.WithRemoteConfig(("scattered_spawn", "2"));
        Begin();
        // Shrinks the budget to a single ship, although 65 containers would otherwise call for
        // three groups.
        LevelConfigManager.Instance.GetCurrentLevelData()!.budgetMult = 0.001f;

        Assert.Equal(1, Assert.Single(SpawnWave(containersDropped: 65)).entityCount);
    }

    [Fact]
    public void AStaggeredWaveOutlivesItsFirstShip()
    {
        Game.WithRemoteConfig(("scattered_spawn", "1"));
        Begin();
        var wave = Assert.Single(SpawnWave(containersDropped: 40));
        // One ship is at sea after the first frame. Sinking it empties the fleet for the moment,
        // but the wave must not count as destroyed while others are still due.
        Sink(Assert.Single(wave.entities));
        Game.Seconds(3);
        Assert.Equal(0, Match.totalEnemyFleetsDestroyed);

        // The list is copied because sinking a ship takes it out of entities.
        wave.entities.ToList().ForEach(Sink);
        Assert.Equal(1, Match.totalEnemyFleetsDestroyed);
    }

    private List<EnemyFleetManager> SpawnWave(int containersDropped)
    {
        PlayerMatchEconomy.Instance.containersDropped = containersDropped;
        Match.SpawnNewEnemyFleet();
        Game.Frames(1);
        // Begin leaves the sea without enemies, so these are the groups of this one wave.
        return Waves;
    }
}
