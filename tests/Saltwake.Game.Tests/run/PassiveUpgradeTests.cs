/*
 * Measures upgrade cards by their effect in a small fight instead of reading the changed values.
 * Most tests take a card, set up a friendly and a hostile ship, and let Watch run the clock while
 * it adds each hit on the chosen ship to a shared list. That list is never cleared, so a second
 * Watch in one test adds to the first. Cards of chance are measured over a long Barrage, whose
 * target is fortified to outlast it.
 */
using Saltwake.Game.Tests.Combat;
using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Game.Run.FleetUpgradeType;

namespace Saltwake.Game.Tests.Run;

/// <summary>The cards that only change a number, each measured by what Basic ships then do.</summary>
public sealed class PassiveUpgradeTests : Skirmish
{
    /// <summary>
    /// Damage of one shell and reach of a gun without any card; the expected values are multiples
    /// of these.
    /// </summary>
    private const float Damage = 16;
    private const float Range = 48;

    private readonly List<float> hits = [];

    public PassiveUpgradeTests() => Begin();

    /// <summary>
    /// The gains hold for three levels of a card together: 1.15 makes a shell of 16 deal 18.4.
    /// </summary>
    [Theory]
    [InlineData(FleetDamage, 1.15f)]
    [InlineData(FleetDamageRare, 1.225f)]
    [InlineData(FleetDamageEpic, 1.3f)]
    public void DamageCardsMakeAShellHitHarder(FleetUpgradeType card, float gain)
    {
        Game.Take(card, 3);
        Friend(fires: true);
        // The time is long enough for one shell to land and too short for a second.
        Watch(Foe(), seconds: 0.8f);
        Assert.Equal(gain * Damage, Assert.Single(hits), 0.01f);
    }

    [Theory]
    [InlineData(FleetRange, 1.2f)]
    [InlineData(FleetRangeRare, 1.3f)]
    [InlineData(FleetRangeEpic, 1.4f)]
    public void RangeCardsBringAFurtherEnemyUnderFire(FleetUpgradeType card, float gain)
    {
        // The gun stands a little ahead of its hull's centre.
        var gun = Friend(fires: true).entityWeaponSystems[0].Transform.Position;
        Game.Take(card);
        // Places the foe one unit beyond the improved range: with 1.2 that range is 57.6, and the
        // foe is 58.6 from the gun.
        var foe = Foe(y: gun.Y + gain * Range + 1);
        Watch(foe, seconds: 1);
        Assert.Empty(hits);

        // Moves the foe to one unit inside the range, so the two watches together pin the range
        // down to within a unit.
        foe.Transform.Position -= new Vector2(0, 2);
        Watch(foe, seconds: 1);
        Assert.NotEmpty(hits);
    }

    [Theory]
    [InlineData(FleetMaxHealth, 0, 6)]
    [InlineData(FleetMaxHealth, 3, 7)]
    [InlineData(FleetMaxHealthRare, 2, 7)]
    [InlineData(FleetMaxHealthEpic, 3, 8)]
    public void HealthCardsLetAShipSurviveMoreHits(FleetUpgradeType card, int levels, int survived)
    {
        Game.Take(card, levels);
        var ship = Friend();
        Foe(fires: true);
        Watch(ship, seconds: 12);
        // The fatal hit is not noted, so the count is the number of hits survived. The ship must
        // also be gone, or the count would only show that time ran out.
        Assert.Equal((survived, false), (hits.Count, ship.InPlay));
    }

    // Health stays as it was and the maximum grows, so the bar and the smoke must show the smaller share at once;
    // the patrol, which nothing can hurt, keeps its bar hidden.
    [Fact]
    public void AHealthCardRedrawsTheBarAndTheSmokeOfTheFleet()
    {
        var ship = Friend();
        Game.Take(CombatAirPatrol);
        var patrol = Assert.Single(Fleet.playerAirbaseManager.entities);
        // At 0.52 of its health the ship shows no smoke yet. The card raises the maximum by a
        // tenth, so the share falls to about 0.47, which brings the first smoke.
        ship.SetHealth(0.52f * ship.GetMaxHp(), false, onScreen: false, attacker: null);
        var fill = ship.Indicators.healthBarSlider.barFill;
        var before = fill.LocalScale.X;
        Assert.Equal((0, 0), SmokeAndFires(ship));

        Game.Take(FleetMaxHealthEpic);
        Assert.Equal(before / 1.1f, fill.LocalScale.X, 1e-4f);
        Assert.Equal((1, 0), SmokeAndFires(ship));
        Assert.False(patrol.Indicators.healthBar.IsActive);
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(3, 26)]
    public void TheReloadCardFiresMoreShells(int levels, int shells)
    {
        Game.Take(FleetReload, levels);
        Friend(fires: true);
        Watch(Fortify(Foe()), seconds: 20);
        // Allows one shell fewer than expected, as the last one may not have landed when the time
        // is up.
        Assert.InRange(hits.Count, shells - 1, shells);
    }

    [Fact]
    public void TheCriticalCardMakesOneHitInTenHeavier()
    {
        Game.Take(FleetCriticalChance, 2);
        Barrage(from: Friend(fires: true), at: Foe());
        var critical = hits.Where(damage => damage > Damage).ToList();
        // About 400 shells at a chance of one in ten give some 40 critical hits; the wide band
        // leaves room for luck.
        Assert.InRange(critical.Count / (float)hits.Count, 0.05f, 0.15f);
        Assert.All(critical, damage => Assert.Equal(1.3f * Damage, damage, 3));
    }

    [Fact]
    public void TheEvasionCardDodgesOneShellInTen()
    {
        Game.Take(EvasiveManeuvers, 2);
        var shells = Barrage(from: Foe(fires: true), at: Friend());
        // Shells are counted when fired and hits when they do damage, so a dodged shell lowers the
        // quotient.
        Assert.InRange(hits.Count / (float)shells, 0.87f, 0.93f);
    }

    [Fact]
    public void TheSpeedCardMakesTheFleetSailFaster()
    {
        var ship = Fleet.AddShip(ShipTypes.Basic);
        // Five seconds let the ship reach full speed before its velocity is compared.
        Game.Take(FleetSpeed, 2).Seconds(5);
        Assert.Equal(1.2f * GlobalEntityValues.StandardSpeed, ship.rb!.Velocity.Length(), 0.1f);
    }

    private static Ships Fortify(Ships ship)
    {
        // Maximum and current health are raised together, so the ship starts at full health and
        // outlasts the shelling.
        ship.BaseMaxHP = ship.currentHP = 100_000;
        return ship;
    }

    /// <summary>Fires nearly four hundred shells, and returns their number.</summary>
    private int Barrage(Ships from, Ships at)
    {
        var (gun, shells) = (from.entityWeaponSystems[0], 0);
        gun.BaseReloadTime = 0.1f;
        // The lambda shares the local counter, which therefore holds the final number once Watch
        // returns.
        gun.OnFired += _ => shells++;
        Watch(Fortify(at), seconds: 100);
        return shells;
    }

    /// <summary>Notes the damage of every hit that the ship survives.</summary>
    private void Watch(Ships ship, float seconds)
    {
        DamageableEntity.OnEntityDamageTaken += Note;
        Game.Seconds(seconds);
        // The event is static, so a handler left behind would go on noting hits in later fights.
        // The local function can be removed by name because both uses yield equal delegates.
        DamageableEntity.OnEntityDamageTaken -= Note;

        void Note(EntityDamageTakenContext hit)
        {
            if (hit.damagedEntity == ship) hits.Add(hit.damageTaken);
        }
    }
}
