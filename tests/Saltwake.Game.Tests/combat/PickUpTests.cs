/*
 * Checks what happens to things dropped at sea: who collects them, when they expire, how the
 * magnet draws them and how the critical hit mark fades. Drop takes an object from the shared pool
 * and puts it at the origin, and the tests then moor ships around it or let time pass. Because
 * pooled objects are reused, several checks concern what an earlier use leaves behind.
 */
namespace Saltwake.Game.Tests.Combat;

public sealed class PickUpTests : Skirmish
{
    [Fact]
    public void LootGoesOnceToThePlayerAndNeverToTheEnemy()
    {
        Begin();
        // The foe lies right on the loot for a second, and the loot must still be collectable
        // afterwards.
        Foe(y: 0);
        var (cash, gem, container) = (Drop(PoolObjectType.CashPickUp), Drop(PoolObjectType.GemPickUp), Drop());
        container.SetRewardAmount(3);
        var before = (Game.Save.userCash, Game.Save.userGems);
        var containersBefore = PlayerMatchEconomy.Instance.containers;
        Game.Seconds(1);
        Assert.True(cash.IsCollectable);

        Friend(x: -7);
        // Two friends reach the loot together, so a reward paid per ship would show up as double.
        Friend(x: 7);
        Game.Seconds(1);

        Assert.Equal(containersBefore + 3, PlayerMatchEconomy.Instance.containers);
        Assert.Equal(cash.rewardAmount, MatchManager.Instance.cashEarnedThisMatch);
        Assert.False(cash.Owner.IsActive || gem.Owner.IsActive || container.Owner.IsActive);
        // Reading the save from a restarted game shows that the money was stored and not just held
        // in memory.
        var saved = Game.Restart().Save;
        Assert.Equal(int.Parse(before.userCash) + cash.rewardAmount, int.Parse(saved.userCash));
        Assert.Equal(int.Parse(before.userGems) + gem.rewardAmount, int.Parse(saved.userGems));
    }

    [Fact]
    public void LootExpiresThirtySecondsAfterItsLatestDrop()
    {
        Begin();
        var gem = Drop(PoolObjectType.GemPickUp);
        Game.Seconds(10);
        gem.ReturnToPool();
        while (!gem.Owner.IsActive) Drop(PoolObjectType.GemPickUp);

        Game.Seconds(29.9f);
        Assert.True(gem.IsCollectable);
        Game.Seconds(0.7f);
        Assert.Empty(Loot(CurrencyType.Gem));
    }

    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(1, 70, 0)]
    [InlineData(1, 30, 10)]
    [InlineData(2, 30, 15)]
    public void TheMagnetPullsHarderUpClose(int level, float distance, float speed)
    {
        Begin();
        Upgrades.activeFleetUpgrades[FleetUpgradeType.ContainerMagnet] = level;
        Friend(x: distance);
        var loot = Drop();
        Game.Seconds(0.2f);

        // The loot starts at 0, so its position over the elapsed time is its mean speed: a speed
        // of 10 carries it 2 units in 0.2 seconds.
        Assert.Equal(speed, loot.Transform.Position.X / 0.2f, 1.5);
    }

    [Fact]
    public void TheCriticalHitMarkPlaysOutWhileTheGameIsFrozen()
    {
        Begin();
        Time.Scale = 0;
        var mark = Drop(PoolObjectType.CriticalHit);
        Game.Seconds(0.45f);
        Assert.InRange(mark.Transform.Position.Y, 19, 21);
        Assert.InRange(mark.spriteRenderer.Color.A, 0.1f, 0.6f);

        Game.Seconds(0.2f);
        // The alpha must be back at 1 when the mark returns to the pool, or its next use would
        // start out faded.
        Assert.Equal((false, 1), (mark.Owner.IsActive, mark.spriteRenderer.Color.A));
    }

    [Fact]
    public void ACriticalHitMarkLeavesTheSharedDiceAlone()
    {
        // Equal draws show that the marks took no number from the shared generator, which would
        // shift every later roll. This relies on each new game starting that generator in the same
        // state.
        Assert.Equal(NextDrawAfter(marks: 0), NextDrawAfter(marks: 3));

        static int NextDrawAfter(int marks)
        {
            using var game = HeadlessGame.InLobby();
            Time.Scale = 0;
            for (var i = 0; i < marks; i++) Drop(PoolObjectType.CriticalHit);
            game.Frames(30, secondsEach: 0.02f);
            return Chance.Shared.Next();
        }
    }

    /// <summary>
    /// Eighty points are thinned to every tenth, leaving 8, while a shape of only 3 keeps them all.
    /// </summary>
    [Theory]
    [InlineData(80, new[] { 0, 10, 20, 30, 40, 50, 60, 70 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    public void SimplifyingKeepsEvenlySpacedCorners(int traced, int[] kept)
    {
        var polygon = new PolygonCollider { Points = [.. Enumerable.Range(0, traced).Select(i => new Vector2(i))] };
        new SceneObject("Shape").With(polygon).Add(new SimplifyPolygonCollider()).Simplify();

        Assert.Equal(kept, polygon.Points.Select(point => (int)point.X));
    }

    private static CashPickUpMovement Drop(PoolObjectType type = PoolObjectType.ContainerPickUp) =>
        TempPoolManager.Instance.Show(type, Vector2.Zero).Require<CashPickUpMovement>();
}
