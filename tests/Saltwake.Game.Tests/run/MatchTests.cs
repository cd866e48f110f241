/*
 * Plays a match from the first wave to the second, and checks where islands, allies and enemies
 * are placed. The played match is driven by polling: Until advances the game until its condition
 * holds, and the condition itself steers the fleet. The placement tests repeat over several seeds
 * or many draws, because positions are random. Each game is disposed before the next one starts,
 * as the match manager is reached through a static instance.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class MatchTests
{
    private static MatchManager Match => MatchManager.Instance;

    [Fact]
    public void APlayerSinksAWaveCollectsItsLootAndMeetsTheNext()
    {
        using var game = HeadlessGame.InLobby().OnOpenSea().StartRun();
        var fleet = PlayerFleetManager.Instance.Transform;
        game.Until(() => Match.enemyFleets.Count > 0);
        var firstWave = Match.enemyFleets[0];

        // The lambda is evaluated again on each poll, so both the wave's state and the heading
        // towards it stay current.
        game.Until(() => SteerUntil(firstWave.IsDestroyed, firstWave.Transform), withinSeconds: 60);
        var loot = Scene.Active.FindAll<CashPickUpMovement>()
            .First(pickUp => pickUp.Owner.IsActive && pickUp.currencyType == CurrencyType.Container);
        game.Until(() => SteerUntil(!loot.IsCollectable, loot.Transform), withinSeconds: 20);

        Assert.Equal((1, 1, 1), (Match.enemiesDestroyedThisMatch, Match.wavesDefeatedThisMatch, game.Save.runsStarted));
        game.ReleaseStick().TakeCard(0).Until(() => Match.enemyFleets.Count > 0);
        Assert.Empty(game.Errors);

        bool SteerUntil(bool done, Transform goal)
        {
            // Steering is skipped once the goal is reached, so the position of a sunk fleet or
            // collected loot is no longer used for a heading.
            if (!done) game.Steer(goal.Position - fleet.Position);
            return done;
        }
    }

    [Fact]
    public void IslandsLeaveOpenWaterWhereverFleetsAppear()
    {
        for (var seed = 0; seed < 8; seed++)
        {
            using var game = new HeadlessGame(new GameOptions { Seed = seed }).EnterLobby().Frames(2);

            Assert.InRange(Match.placedPositions.Count, 8, 13);
            Assert.Equal(8, Match.spawnPoints.Distinct().Count());
            Assert.All(Match.spawnPoints.Append(Vector2.Zero), point => Assert.Equal(0, LandWithin(10, point)));
            // Finding land at each island's own centre proves that the query sees islands, so the
            // zeros above do mean open water.
            Assert.All(Match.placedPositions, island => Assert.NotEqual(0, LandWithin(1, island.Center)));
        }

        // One slot is enough for the result, since callers only compare the count with zero.
        static int LandWithin(float radius, Vector2 point) =>
            PhysicsWorld.OverlapCircle(point, radius, LayerMask.Of(GameLayers.Map), new Collider[1]);
    }

    // From near one corner, the corner and the two points beside it are the nearest; the opposite ones the furthest.
    // Among equals, a point takes the place of the first of the three that it is no worse than.
    [Theory]
    [InlineData(250, 250, true, new float[] { 300, 300, 0, 300, 300, 0 })]
    [InlineData(250, 250, false, new float[] { -300, -300, 0, -300, -300, 0 })]
    [InlineData(0, 0, true, new float[] { 300, 0, -300, 0, 0, 300 })]
    [InlineData(150, 150, false, new float[] { -300, -300, -300, 300, 300, -300 })]
    public void AlliesAppearNearTheFleetAndEnemiesFarFromIt(float x, float y, bool isAlly, float[] expected)
    {
        using var game = HeadlessGame.InLobby();
        // Sixty random draws are enough to meet all three candidates with near certainty. From
        // (150, 150) the enemy's furthest point is (-300, -300), about 636 away; four others tie
        // at about 474, so the rule for equals decides which two join it.
        var drawn = Enumerable.Range(0, 60).Select(_ => Match.GetSpawnPoint(new Vector2(x, y), isAlly)).ToHashSet();

        Assert.Equal(expected.Chunk(2).Select(point => new Vector2(point[0], point[1])).ToHashSet(), drawn);
    }
}
