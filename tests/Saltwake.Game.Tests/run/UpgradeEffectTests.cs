/*
 * Takes upgrade cards in a staged run and measures what they do to health, weapons and effects.
 * Hit deals damage directly and Wounds reads the loss, so many tests need no real shot. Tests of
 * shells and missiles use HoldStations, which pins ships along a line while frames pass, and stop
 * a gun after its first shot. Several tests sink a ship and draw its hull from the pool again, to
 * show that effects and shots in flight do not follow it into its next life. Game time moves only
 * when a test asks for it, so durations can be checked just before and just after they end.
 */
using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Game.Run.FleetUpgradeType;

namespace Saltwake.Game.Tests.Run;

public sealed class UpgradeEffectTests : IDisposable
{
    /// <summary>
    /// Upper limit on how many ships a test draws from the pool while it waits for one particular
    /// sunk hull to come back.
    /// </summary>
    private const int MostHullsInReserve = 40;

    /// <summary>
    /// Where enemies are sent by default, far enough off to keep them out of the fleet's fights.
    /// </summary>
    private static readonly Vector2 FarAway = new(400, 0);

    /// <summary>
    /// Must stay above the ship field: initialisers run in the order of the text, and the fleet
    /// exists only once the levels are playing.
    /// </summary>
    private readonly HeadlessGame game =
        new HeadlessGame().PlayLevels(StagedRuns.Wave(), StagedRuns.Wave()).OnOpenSea();
    private readonly DamageableEntity ship = Fleet.entities[0];

    private static PlayerFleetManager Fleet => PlayerFleetManager.Instance;

    private EntityWeaponSystem Gun => ship.entityWeaponSystems[0];

    public void Dispose()
    {
        Assert.Empty(game.Errors);
        game.Dispose();
    }

    [Theory]
    [InlineData(FleetMaxHealth, 1.05f, 1f, 1f, 1f)]
    [InlineData(FleetMaxHealthRare, 1.075f, 1f, 1f, 1f)]
    [InlineData(FleetMaxHealthEpic, 1.1f, 1f, 1f, 1f)]
    [InlineData(FleetDamage, 1f, 1.05f, 1f, 1f)]
    [InlineData(FleetDamageRare, 1f, 1.075f, 1f, 1f)]
    [InlineData(FleetDamageEpic, 1f, 1.1f, 1f, 1f)]
    [InlineData(FleetRange, 1f, 1f, 1.2f, 1f)]
    [InlineData(FleetRangeRare, 1f, 1f, 1.3f, 1f)]
    [InlineData(FleetRangeEpic, 1f, 1f, 1.4f, 1f)]
    [InlineData(FleetReload, 1f, 1f, 1f, 1.1f)]
    public void AStatCardRaisesItsStatAlone(
        FleetUpgradeType upgrade, float health, float damage, float range, float rate)
    {
        // Each stat is divided by its own earlier value, so the row holds plain factors, and a 1
        // demands that the stat did not move.
        var before = Stats();
        game.Take(upgrade);
        Assert.True(Vector4.Distance(new Vector4(health, damage, range, rate), Stats() / before) < 1e-4f);

        // The reload time is turned into a rate so that an improvement is a rise: a rate of 1.1
        // means the old reload time divided by 1.1.
        Vector4 Stats() =>
            new(ship.GetMaxHp(), Gun.GetEntityDamage(), Gun.GetEffectiveRange(), 1 / Gun.GetReloadTime());
    }

    [Theory]
    [InlineData(HullArmor, 18f, 0f)]
    [InlineData(MirrorShield, 20f, 6f)]
    public void DefencesSoftenOrReturnAHit(FleetUpgradeType upgrade, float taken, float returned)
    {
        var enemy = Enemy();
        // At level 2 a hit of 20 loses a tenth to armour and leaves 18, while the mirror lets all
        // 20 through and sends 30 % back, which is 6.
        game.Take(upgrade, 2);
        Hit(ship, 20, enemy);

        Assert.Equal(taken, Wounds(ship), 0.01f);
        Assert.Equal(returned, Wounds(enemy), 0.01f);
    }

    [Fact]
    public void TwoMirrorsOfThePlayersSideDoNotReflectForEver()
    {
        // The card works for the whole fleet, so both ships carry a mirror. Reflecting between
        // them would bounce the same hit to and fro.
        game.Take(MirrorShield).Reinforce(ShipTypes.Basic);
        Hit(ship, 20, Fleet.entities[1]);
        Assert.Equal(0, Wounds(Fleet.entities[1]));
    }

    [Fact]
    public void BothKindsOfLifestealAddUp()
    {
        var enemy = Enemy();
        // The ship needs a wound first, or there would be nothing to heal.
        Hit(ship, 50, enemy);
        game.Take(Lifesteal).Take(LifestealEpic);
        Hit(enemy, 40, ship);
        // The two cards together return a quarter of the 40 dealt, so 10 of the 50 lost come back.
        // Either card alone would leave a larger wound.
        Assert.Equal(40, Wounds(ship), 0.01f);
    }

    [Fact]
    public void ABurnTicksFourTimes()
    {
        var enemy = Enemy();
        game.Take(BurnDamage, 2);
        Hit(enemy, 20, ship);
        // Three seconds is longer than the burn lasts, so a fifth tick would show up in the sum of
        // 20 + 4 × 4 = 36.
        game.Seconds(3);
        Assert.Equal(20 + 4 * 4, Wounds(enemy), 0.01f);
    }

    [Fact]
    public void AStunEndsOnTimeHoweverOftenTheShipIsHit()
    {
        var enemy = Enemy();
        game.Take(EMPBurst);
        Hit(enemy, 1, ship);
        game.Seconds(0.9f);
        // A second hit shortly before the end would prolong the stun if it started it afresh; it
        // must still be over 1.1 s after the first.
        Hit(enemy, 1, ship);
        Assert.True(enemy.isStunned);
        game.Until(() => !enemy.isStunned, withinSeconds: 0.2f);
    }

    [Theory]
    [InlineData(BurnDamage, 1, EMPBurst, 2, 1.5f, 0.5f, 0.5f, 1)]
    [InlineData(EMPBurst, 1, BurnDamage, 1, 0.4f, 1, 0.5f, 0.5f)]
    public void AHullKeepsTheTintOfTheEffectThatOutlastsTheOther(
        FleetUpgradeType first, int firstLevel, FleetUpgradeType second, int secondLevel, float seconds,
        float red, float green, float blue)
    {
        var enemy = Enemy();
        game.Take(first, firstLevel);
        Hit(enemy, 1, ship);
        // The second effect starts 0.7 s after the first. The rows then look at 2.2 s, when the
        // burn is over and the longer stun still tints, and at 1.1 s, when the stun is over and
        // the burn still tints.
        game.Seconds(0.7f).Take(second, secondLevel);
        Hit(enemy, 1, ship);

        // By then the first effect is over and the second goes on.
        game.Seconds(seconds);
        Assert.Equal(new Color(red, green, blue), enemy.spriteRenderer.Color);
    }

    [Fact]
    public void NoEffectPassesToTheNextLifeOfAPooledShip()
    {
        game.Take(BurnDamage).Take(EMPBurst, 2).Take(Adrenaline).Take(Ironclad).Reinforce(ShipTypes.Basic);
        var (shielded, burning) = (Fleet.entities[1], Enemy());
        // This kill gives the fleet's second ship an adrenaline bonus, so it sinks with something
        // to leave behind.
        Hit(Enemy(), 999, shielded);
        Hit(burning, 20, ship);
        Hit(burning, 999, ship);
        Hit(shielded, 999, null);

        // Enough ships to draw every pooled hull once more.
        var reused = game.SendEnemies(FarAway, [.. Enumerable.Repeat(ShipTypes.Basic, 12)]).entities;
        game.Seconds(1);
        // Proves that both sunk hulls are in use again. Without it the checks below would pass on
        // ships still lying in the pool.
        Assert.Subset(reused.ToHashSet<DamageableEntity>(), new HashSet<DamageableEntity> { shielded, burning });
        Assert.Equal((0f, false, Color.White), (Wounds(burning), burning.isStunned, burning.spriteRenderer.Color));
        // The bonus is kept by the owner's id, which a pooled hull takes with it into its next
        // life.
        Assert.Equal(0, RunUpgradeManager.Instance.GetAdrenalineBonus(shielded.Owner.Id));
    }

    [Fact]
    public void AdrenalineStacksTwiceAndEndsFiveSecondsAfterTheLastKill()
    {
        game.Take(Adrenaline);
        var calm = Gun.GetReloadTime();
        // Three kills but only two stacks: the rate rises by 0.3 for each, so the reload time is
        // divided by 1.6 and not by 1.9.
        for (var kills = 0; kills < 3; kills++) Hit(Enemy(), 999, ship);
        game.Seconds(4.9f);
        Assert.Equal(calm / 1.6f, Gun.GetReloadTime(), 0.001f);
        // Goes from 4.9 s to 5.1 s after the kills, across the five-second end.
        game.Seconds(0.2f);
        Assert.Equal(calm, Gun.GetReloadTime());
    }

    [Fact]
    public void IroncladUndoesTheFirstHitOnNewShipsAndGhostPhaseHasACooldown()
    {
        // Ironclad is taken before the reinforcement arrives, so the recruit counts as a new ship
        // and its first hit is undone.
        game.Take(Ironclad).Take(GhostPhase).Reinforce(ShipTypes.Basic);
        var recruit = Fleet.entities[1];
        Hit(recruit, 30, null);
        Assert.Equal(0, Wounds(recruit));

        // Leaves a quarter of the health, which is not yet low enough for the phase. The next hit
        // takes it to 15 % and sets it off.
        Hit(recruit, 0.75f * recruit.GetMaxHp(), null);
        Assert.False(recruit.IsInvincible);
        Hit(recruit, 0.1f * recruit.GetMaxHp(), null);
        Assert.True(recruit.IsInvincible);
        game.Seconds(2.1f);
        // The phase is over after 2.1 s, and though the ship is still weak a new hit does not
        // start another.
        Hit(recruit, 1, null);
        Assert.False(recruit.IsInvincible);

        // Twelve seconds after it began, the phase may come again.
        game.Seconds(9.8f);
        Hit(recruit, 1, null);
        // Here 2.1 + 9.8 = 11.9 s have passed since the phase began; the next step makes it 12.1
        // s.
        Assert.False(recruit.IsInvincible);
        game.Seconds(0.2f);
        Hit(recruit, 1, null);
        Assert.True(recruit.IsInvincible);
    }

    [Fact]
    public void ADepthChargeHurtsNearbyEnemiesOnly()
    {
        game.Take(DepthCharge, 2).Reinforce(ShipTypes.Basic);
        var (near, far) = (Enemy(new Vector2(50, 0)), Enemy(new Vector2(-80, 0)));
        game.Frames(2);
        // The near enemy may already have been hit by gunfire, so only the increase counts. The
        // charge is a fifth of the ship's full health, read before it sinks.
        var (before, charge) = (Wounds(near), 0.2f * ship.GetMaxHp());
        Hit(ship, 999, null);

        Assert.Equal(charge, Wounds(near) - before, 0.01f);
        // With the ship sunk, index 0 of the fleet is the recruit, which shows that the blast
        // spares its own side.
        Assert.Equal((0f, 0f), (Wounds(far), Wounds(Fleet.entities[0])));
    }

    // The first enemy takes the shot once. Shrapnel throws a fifth of the shell's 16 about; a chained missile and a
    // wider blast deal the missile's 22.
    [Theory]
    [InlineData(null, ShipTypes.Basic, 18, 0)]
    [InlineData(WeaponUpgradeType.ShotgunFire, ShipTypes.Basic, 18, 16)]
    [InlineData(WeaponUpgradeType.Shrapnel, ShipTypes.Basic, 18, 3.2f)]
    [InlineData(null, ShipTypes.Missile, 36, 0)]
    [InlineData(WeaponUpgradeType.ChainMissiles, ShipTypes.Missile, 36, 22)]
    [InlineData(WeaponUpgradeType.BlastRadius, ShipTypes.Missile, 33, 22)]
    public void AWeaponCardLetsOneShotReachASecondEnemy(
        WeaponUpgradeType? upgrade, ShipTypes hull, float gap, float secondsWound)
    {
        // The rows without a card are the control: the same line-up must leave the second enemy
        // unhurt.
        if (upgrade is not null) game.Take(upgrade);
        var (shooter, weapon, first, second) = LineUpBeforeTwoEnemies(hull);
        // The first ship is moved to the other side, so that it can neither draw fire nor be hit.
        ship.Transform.Position = -FarAway;
        (DamageableEntity, float)[] places = [(shooter, 0), (first, 26), (second, 26 + gap)];

        HoldStations(0.6f, places);
        // Stops the gun from inside its own event, so exactly one shot leaves it before the second
        // of flight below.
        weapon.OnFired += fired => fired.StopFiring();
        weapon.StartFiring(allowDuplicates: false);
        HoldStations(1, places);
        // The first enemy has to lose exactly one shot's damage, which shows that no extra pellet,
        // splinter or chain link comes back to it.
        Assert.Equal(weapon.GetEntityDamage(), Wounds(first), 0.01f);
        Assert.Equal(secondsWound, Wounds(second), 0.01f);
    }

    [Fact]
    public void AChainEndsOnceItsShooterHasSunkAndSailsForTheEnemy()
    {
        game.Take(WeaponUpgradeType.ChainMissiles);
        // The player's ship lies at 66, just beyond the second enemy at 62. A chain that took its
        // side from the reused hull would find the ship within reach.
        var (shooter, weapon, first, second) = LineUpBeforeTwoEnemies(ShipTypes.Missile);
        (DamageableEntity, float)[] places = [(shooter, 0), (first, 26), (second, 62), (ship, 66)];

        HoldStations(0.6f, places);
        var hasFired = false;
        weapon.OnFired += fired =>
        {
            fired.StopFiring();
            hasFired = true;
        };
        weapon.StartFiring(allowDuplicates: false);
        while (!hasFired) HoldStations(HeadlessGame.FrameSeconds, places);

        // The hull sinks with its missile in the air, and an enemy fleet takes it from the pool at once.
        Hit(shooter, 9999, null);
        // The sequence is lazy: FirstOrDefault stops drawing ships as soon as the sunk hull turns
        // up. If 40 draws do not bring it, the result is null and the next assertion fails.
        var reused = Enumerable.Range(0, MostHullsInReserve)
            .Select(_ => game.SendEnemies(2 * FarAway, ShipTypes.Missile).entities[0])
            .FirstOrDefault(hull => hull == shooter);
        Assert.Same(shooter, reused);

        // The shooter is left out, because its hull now belongs to the enemy fleet far away.
        HoldStations(1, places[1..]);
        // The missile must have landed, or the unhurt ship below would prove nothing.
        Assert.True(Wounds(first) > 0);
        Assert.Equal(0, Wounds(ship));
    }

    [Fact]
    public void AnEnemyShellSetsOffNoShrapnelOnceItsHullHasJoinedThePlayer()
    {
        game.Take(WeaponUpgradeType.Shrapnel, 3);
        var bystander = Enemy();
        bystander.isStunned = true;
        // The bystander lies 12 units behind the ship, where shrapnel from a shell that hits the
        // ship could reach it.
        var shooter = FireOnceAtTheFleetFrom(30, (bystander, -12));

        // The shooter sinks with its shell in the air, and the player's fleet takes its hull from the pool at once.
        Hit(shooter, 9999, ship);
        var reused = Enumerable.Range(0, MostHullsInReserve)
            .Select(_ => Fleet.AddShip(ShipTypes.Basic))
            .FirstOrDefault(hull => hull == shooter);
        Assert.Same(shooter, reused);
        // The recruits would shoot the bystander themselves. The first ship is skipped because its
        // gun has been silent since the enemy was lined up.
        foreach (var recruit in Fleet.entities.Skip(1)) recruit.entityWeaponSystems[0].StopFiring();

        HoldStations(1, [(ship, 0), (bystander, -12)]);
        // The shell still does its own damage; only the card's extra effect is withheld.
        Assert.True(Wounds(ship) > 0);
        Assert.Equal(0, Wounds(bystander));
    }

    [Fact]
    public void AMirrorAnswersNoShellWhoseHullHasSinceSailedForAnotherFleet()
    {
        game.Take(MirrorShield, 3);
        var shooter = FireOnceAtTheFleetFrom(30);

        // The shooter sinks with its shell in the air, and a fleet far away takes its hull from the pool at once.
        Hit(shooter, 9999, ship);
        var reused = Enumerable.Range(0, MostHullsInReserve)
            .Select(_ => game.SendEnemies(2 * FarAway, ShipTypes.Basic).entities[0])
            .FirstOrDefault(hull => hull == shooter);
        Assert.Same(shooter, reused);
        // Stunned again in its new life, so that the reused hull takes no part in what follows.
        shooter.isStunned = true;

        HoldStations(1, [(ship, 0)]);
        Assert.True(Wounds(ship) > 0);
        // The damage is read on the very hull that fired, so a mirror that only remembered the
        // object would wound it here.
        Assert.Equal(0, Wounds(shooter));
    }

    [Fact]
    public void RammingHurtsWithoutAShot()
    {
        game.Take(RammingDamage);
        // With the gun silent, a wound on the approaching enemy can come only from the collision.
        Gun.StopFiring();
        var enemy = Enemy(new Vector2(0, 60));
        game.Until(() => Wounds(enemy) > 0, withinSeconds: 5);
    }

    // A fifth of the gun's 16 for each level, at a wave's speed or faster, and less the slower the ram.
    [Theory]
    [InlineData(11, 1, 1.6f)]
    [InlineData(22, 1, 3.2f)]
    [InlineData(44, 2, 6.4f)]
    public void ARamHurtsByItsSpeedAndTheCardsLevel(float speed, int level, float damage)
    {
        var enemy = Enemy();
        // Calls the handler directly with made-up velocities, the enemy at rest. Full damage per
        // level is 16 / 5 = 3.2: at 11 half of it counts, at 22 all of it, and 44 with level 2
        // gives 6.4, so the speed share stops at one.
        var collision = new ShipCollisionContext((Ships)ship, enemy, new Vector2(0, speed), Vector2.Zero);
        RunUpgradeHandlers.OnRammingDamageCollision(collision, level);

        Assert.Equal(damage, Wounds(enemy), 0.01f);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AChainOfMissilesHasALinkForEachLevel(int level, bool reachesTheThird)
    {
        game.Take(WeaponUpgradeType.ChainMissiles, level);
        var (shooter, weapon, first, second) = LineUpBeforeTwoEnemies(ShipTypes.Missile);
        var third = Enemy();
        third.isStunned = true;
        // The enemies stand 36 units apart, the same gap that one chain link crosses in the
        // two-enemy test.
        ship.Transform.Position = -FarAway;
        (DamageableEntity, float)[] places = [(shooter, 0), (first, 26), (second, 62), (third, 98)];

        HoldStations(0.6f, places);
        weapon.OnFired += fired => fired.StopFiring();
        weapon.StartFiring(allowDuplicates: false);
        // Two seconds instead of one, since the missile may have a further leg to fly.
        HoldStations(2, places);
        Assert.Equal((true, true, reachesTheThird), (Wounds(first) > 0, Wounds(second) > 0, Wounds(third) > 0));
    }

    [Fact]
    public void ThePatrolFightsAndCannotBeHurt()
    {
        game.Take(CombatAirPatrol, 2);
        Gun.StopFiring();
        var enemy = Enemy(new Vector2(0, 110));
        // Keeps the enemy from fighting while the patrol is on its way.
        enemy.isStunned = true;

        // Held well out of the bombers' range from the fleet: they must fly out to find it.
        HoldStations(6, [(ship, 0), (enemy, 110)]);
        Assert.True(Wounds(enemy) > 0);

        // Level 2 gives two aircraft, and neither can be hurt or chosen as a target.
        Assert.Equal(
            [(true, false), (true, false)],
            Fleet.playerAirbaseManager.entities.Select(plane => (plane.IsInvincible, plane.Targettable)));
    }

    [Fact]
    public void SalvageAndBoardingPayOffOverManyKills()
    {
        const int Kills = 300;
        game.Take(SalvageExpert).Take(SalvageLuck, 2).Take(BoardingParty, 2);
        for (var i = 0; i < Kills; i++) Hit(Enemy(), 999, ship);

        Assert.InRange(PlayerMatchEconomy.Instance.containersDropped / (float)Kills, 3.25f, 3.55f);
        // At level 2 the boarding chance is 2 % + 2 × 2 % = 6 %, about 18 of 300 kills. The range
        // of 6 to 30 ships leaves room for chance.
        Assert.InRange((Fleet.entityCount - 1) / (float)Kills, 0.02f, 0.1f);
    }

    // At level 49 the party boards every ship that it may.
    [Theory]
    [InlineData(ShipTypes.Basic, 1)]
    [InlineData(ShipTypes.Cargo, 0)]
    [InlineData(ShipTypes.Submarine, 0)]
    public void ABoardingPartyTakesNoCargoShipOrSubmarine(ShipTypes hull, int boarded)
    {
        // The chance is 2 % + 49 × 2 % = 100 %, so a ship that stays out was refused for its kind
        // and not by luck.
        game.Take(BoardingParty, 49);
        Hit(game.SendEnemies(FarAway, hull).entities[0], 9999, ship);

        Assert.Equal(1 + boarded, Fleet.entityCount);
    }

    // Each level adds 2 % to the chance, which starts at 2 % with none: at level 24 half the kills are boarded.
    [Fact]
    public void ABoardingPartyBoardsAShareOfTheShipsThatItsLevelGives()
    {
        const int Kills = 100;
        game.Take(BoardingParty, 24);
        for (var i = 0; i < Kills; i++) Hit(Enemy(), 9999, ship);

        // About 50 of 100 are expected with a standard deviation of 5, so the range reaches nearly
        // three deviations to each side.
        Assert.InRange(Fleet.entityCount - 1, 36, 64);
    }

    /// <summary>A new ship of that hull and two stunned enemies; it and the first ship hold their fire.</summary>
    private (DamageableEntity Shooter, EntityWeaponSystem Weapon, DamageableEntity First, DamageableEntity Second)
        LineUpBeforeTwoEnemies(ShipTypes hull)
    {
        Gun.StopFiring();
        var shooter = Fleet.AddShip(hull);
        var weapon = shooter.entityWeaponSystems[0];
        // Silenced at once, so that a caller can attach to OnFired and place the ships before the
        // first shot.
        weapon.StopFiring();
        var (first, second) = (Enemy(), Enemy());
        (first.isStunned, second.isStunned) = (true, true);
        return (shooter, weapon, first, second);
    }

    /// <summary>An enemy at that distance that has fired one shell at the first ship, which holds its fire.</summary>
    private DamageableEntity FireOnceAtTheFleetFrom(float x, params (DamageableEntity Entity, float X)[] others)
    {
        Gun.StopFiring();
        // The enemy is sent far away and pulled to its distance by the first HoldStations call.
        var shooter = Enemy();
        var hasFired = false;
        // Notes the shot and stops the gun. The loop below moves one frame at a time, so the
        // method returns with the shell still in the air.
        shooter.entityWeaponSystems[0].OnFired += fired =>
        {
            fired.StopFiring();
            hasFired = true;
        };
        while (!hasFired) HoldStations(HeadlessGame.FrameSeconds, [(ship, 0), (shooter, x), .. others]);
        return shooter;
    }

    /// <summary>Keeps each entity still, facing up, at its distance along the line, for that long.</summary>
    private void HoldStations(float seconds, (DamageableEntity Entity, float X)[] places)
    {
        // Runs whole frames until the time is reached, so a duration of one frame's length gives
        // exactly one frame.
        for (var held = 0f; held < seconds; held += HeadlessGame.FrameSeconds)
        {
            // Positions are set again before each frame, and the body is stopped as well, or the
            // speed it had gathered would carry it off within the frame.
            foreach (var (entity, x) in places)
            {
                (entity.Transform.Position, entity.Transform.Rotation) = (new Vector2(x, 0), 0);
                entity.rb!.Stop();
            }

            game.Frames(1);
        }
    }

    /// <summary>
    /// Health lost since full. It is 0 for an unhurt ship and grows if the maximum rises without
    /// healing.
    /// </summary>
    private static float Wounds(DamageableEntity entity) => entity.GetMaxHp() - entity.CurrentHP;

    /// <summary>
    /// The shooter's side is derived from the victim, not from the attacker, so a hit on an enemy
    /// counts as the player's even with a null attacker. The victim's own type is passed as the
    /// entity type.
    /// </summary>
    private static void Hit(DamageableEntity victim, float damage, DamageableEntity? attacker) =>
        victim.TakeDamage(damage, shotByPlayer: !victim.IsOnPlayersSide, victim.EntityType, attacker);

    private DamageableEntity Enemy(Vector2? offset = null) =>
        game.SendEnemies(offset ?? FarAway, ShipTypes.Basic).entities[0];
}
