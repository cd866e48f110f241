/*
 * Gives combat tests a headless game on the open sea and short helpers to place, strike and sink
 * ships. A test calls Begin first, since the fleets and managers belong to the running scene, then
 * moors ships through Friend and Foe, and finally reads the results with Lost, Loot or
 * SmokeAndFires. Dispose ends the game and fails the test if any error was logged.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Combat;

/// <summary>A test on the real scene's open sea, before any wave, with ships that stay where they are put.</summary>
public abstract class Skirmish : IDisposable
{
    private const float DeadSlow = 1e-4f;

    protected HeadlessGame Game { get; } = new();

    protected static PlayerFleetManager Fleet => PlayerFleetManager.Instance;

    protected static RunUpgradeManager Upgrades => RunUpgradeManager.Instance;

    public void Dispose()
    {
        // The errors are copied before the game goes, and asserted only after it is disposed of,
        // so that a failure does not leave it running.
        var errors = Game.Errors.ToList();
        Game.Dispose();
        Assert.True(errors.Count == 0, string.Join('\n', errors.Take(3)));
        GC.SuppressFinalize(this);
    }

    protected static IEnumerable<CashPickUpMovement> Loot(CurrencyType type) =>
        Scene.Active.FindAll<CashPickUpMovement>().Where(loot => loot.IsCollectable && loot.currencyType == type);

    /// <summary>
    /// The victim's side decides who fired: hits on a foe count as the player's, hits on a friend
    /// do not.
    /// </summary>
    protected static void Hit(DamageableEntity victim, float damage, DamageableEntity? attacker = null) =>
        victim.TakeDamage(damage, shotByPlayer: !victim.IsOnPlayersSide, victim.EntityType, attacker);

    /// <summary>
    /// Sets health directly and skips TakeDamage, so it sinks even an invincible ship.
    /// </summary>
    protected static void Sink(DamageableEntity victim) => victim.SetHealth(0, !victim.IsOnPlayersSide, false, null);

    protected static float Lost(DamageableEntity ship) => ship.GetMaxHp() - ship.CurrentHP;

    /// <summary>The smoke and the fires that ride on the entity.</summary>
    protected static (int Smoke, int Fires) SmokeAndFires(DamageableEntity entity) => (
        entity.Owner.Children.Count(child => child is { Name: "Damage Smoke", IsActive: true }),
        entity.Owner.Children.Count(child => child is { Name: "Damage Fire", IsActive: true }));

    protected void Begin(Action<GameData>? editSave = null)
    {
        Game.EnterLobby(editSave).OnOpenSea();
        // Lets a test run on with no ship of the player's afloat.
        GameOverManager.Instance.disableGameOverScreen = true;
    }

    protected static Ships Friend(ShipTypes type = ShipTypes.Basic, float x = 0, float y = 0, bool fires = false) =>
        Moor(Fleet, type, new Vector2(x, y), fires);

    /// <summary>A ship in a fleet of its own, unless a fleet is given.</summary>
    protected Ships Foe(
        ShipTypes type = ShipTypes.Basic, float x = 0, float y = 40, bool fires = false, EntityManager? fleet = null) =>
        Moor((FleetManager?)fleet ?? Game.SendEnemies(Vector2.Zero), type, new Vector2(x, y), fires);

    private static Ships Moor(FleetManager fleet, ShipTypes type, Vector2 position, bool fires)
    {
        // Slows the whole fleet, including ships already in it, so that positions set by a test
        // hold.
        fleet.entityGroupSpeed = DeadSlow;
        var ship = fleet.AddShip(type);
        (ship.Transform.Position, ship.isStunned) = (position, !fires);
        return ship;
    }
}
