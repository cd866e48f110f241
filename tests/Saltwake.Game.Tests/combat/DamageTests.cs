/*
 * Checks how ships take damage, die, drop loot, come back from the pool, draw strength from
 * research and upgrades, and report rams. Most tests begin a skirmish, set levels on the shared
 * managers, moor ships with Friend and Foe, strike them and compare health or stats. Research and
 * remote stats go in before or during Begin, while run upgrades and fleet levels are set
 * afterwards. The ramming tests share helpers that move a foe against a friend and count the
 * reports.
 */
using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Combat;

public sealed class DamageTests : Skirmish
{
    [Fact]
    public void ArmourAndEvasionProtectOnlyThePlayersSide()
    {
        Begin();
        var (friend, foe) = (Friend(), Foe());
        Upgrades.activeFleetUpgrades[FleetUpgradeType.HullArmor] = 2;
        Hit(friend, 10);
        // Two levels of armour take a tenth off the hit, so 10 costs 9. Damage to the player's own
        // ship does not count as damage dealt.
        Assert.Equal(9, Lost(friend), 3);
        Assert.Equal(0, MatchManager.Instance.damageDealtThisMatch);

        Upgrades.activeFleetUpgrades[FleetUpgradeType.EvasiveManeuvers] = 20;
        Hit(friend, 10);
        Hit(foe, 10);
        // The friend has still lost only 9, so the second hit was evaded, while the foe takes its
        // 10 in full.
        Assert.Equal((9, 10), (MathF.Round(Lost(friend)), Lost(foe)));

        Hit(foe, 5000);
        // Overkill is not counted: 10 from the earlier hit plus the health that was left make
        // exactly the foe's full health, not 5010.
        Assert.Equal(foe.GetMaxHp(), MatchManager.Instance.damageDealtThisMatch);
    }

    [Fact]
    public void CriticalHitsGoByTheAttackersResearch()
    {
        Begin(save => save.researchTreeUpgrades[ShipTypes.Sniper] = new BranchLevels { levels = [2, 2, 2] });
        var (sniper, basic, foe) = (Friend(ShipTypes.Sniper), Friend(x: 20), Foe(ShipTypes.Battle, y: 100));
        // Research gives a multiplier, so the part above 1 is the chance itself.
        var researched = sniper.Research(ResearchStats.CritChance) - 1;

        Assert.True(researched > 0);
        Assert.Equal(researched, foe.GetCriticalHitChance(foe.EntityType, sniper), 4);
        Assert.Equal(0, foe.GetCriticalHitChance(foe.EntityType, basic));

        for (var i = 0; i < 400; i++) Hit(foe, 1, sniper);
        // A critical hit of 1 costs 1.3, so the loss beyond 400 divided by 0.3 is the number of
        // critical hits. A loss of 430 would mean 100 of them, a rate of 0.25. The hits are
        // random, hence the wide tolerance.
        Assert.Equal(researched, (Lost(foe) - 400) / 0.3f / 400, 0.07);
    }

    [Fact]
    public void ADeathCountsOnceWhateverItSetsOff()
    {
        Begin();
        var foe = Foe();
        var fleet = (FleetManager)foe.entityManager!;
        // A second ship keeps the fleet alive, so that entityCount can show one ship removed and
        // not two.
        Foe(x: 60, fleet: fleet);
        var deaths = 0;
        // The handler strikes and destroys the same ship again while its death is still being
        // reported. The event is static, so the handler must come off again or it would outlive
        // the test.
        DamageableEntity.OnEntityKilled += StrikeTheWreck;
        Hit(foe, 1000);
        Hit(foe, 1000);
        foe.Heal(50);
        DamageableEntity.OnEntityKilled -= StrikeTheWreck;

        Assert.Equal((1, 1, 0), (deaths, fleet.entityCount, foe.CurrentHP));
        Assert.Equal(2, Assert.Single(Loot(CurrencyType.Container)).rewardAmount);
        Assert.Equal(2, PlayerMatchEconomy.Instance.containersDropped);
        // A wreck returned to the pool twice could be handed out twice, and the 25 new ships would
        // then not all be distinct.
        Assert.Equal(25, Enumerable.Range(0, 25).Select(_ => fleet.AddShip(ShipTypes.Basic)).Distinct().Count());

        void StrikeTheWreck(EntityDeathContext death)
        {
            deaths++;
            Hit(foe, 1000);
            fleet.DestroyEntity(foe.Owner, foe, shotByPlayer: true, forceSkipExplosion: false);
        }
    }

    [Theory]
    [InlineData(ShipTypes.Basic, true, 2)]
    [InlineData(ShipTypes.Basic, false, 0)]
    [InlineData(ShipTypes.Cargo, true, 0)]
    [InlineData(ShipTypes.Battle, true, 6)]
    public void LootDependsOnTheHullAndOnWhoSankIt(ShipTypes type, bool shotByPlayer, int containers)
    {
        Begin();
        for (var i = 0; i < 3; i++) Friend(x: 20 * i, y: -100);
        // SetHealth is called directly because Hit and Sink credit the player with every foe, and
        // one case needs a foe that the player did not sink.
        Foe(type).SetHealth(0, shotByPlayer, onScreen: true, attacker: null);

        Assert.Equal(containers, Loot(CurrencyType.Container).Sum(loot => loot.rewardAmount));
    }

    [Fact]
    public void AReusedShipStartsClean()
    {
        Begin();
        var ship = Foe();
        var firstLife = ship.Life;
        // Leaves 5 of 100 health, so the first life ends with damage effects and a health bar
        // showing. Moor has also left the ship stunned.
        Hit(ship, 95);
        (ship.IsInvincible, ship.Targettable, ship.rb!.Velocity) = (true, false, new Vector2(30, 0));
        Sink(ship);

        // Ships are added until the pool hands out the same object again, this time to the
        // player's fleet, which is why the friendly sprite is expected below.
        Fleet.AddShip(ShipTypes.Basic);
        while (!ship.InPlay) Fleet.AddShip(ShipTypes.Basic);

        Assert.False(ship.isStunned || ship.IsInvincible || !ship.Targettable || ship.isNPC);
        // The object is the same, but a life noted before the sinking no longer matches it.
        Assert.False(ship.IsStillIn(firstLife));
        Assert.Equal((Color.White, ship.livery.Friend), (ship.spriteRenderer.Color, ship.spriteRenderer.Sprite));
        Assert.Equal((Vector2.Zero, 0f), (ship.rb.Velocity, Lost(ship)));
        Assert.Equal((0, 0), SmokeAndFires(ship));
        Assert.False(ship.Indicators.healthBar.IsActive);
    }

    [Fact]
    public void SmokeFiresAndTheBarFollowHealth()
    {
        Begin();
        var ship = Foe();
        // The steps run on one ship, so 0.579 after 0.5 also shows that smoke clears when health
        // rises. The text drops the fraction, 57.9 giving 57, but 0.4 still reads 1 and not 0.
        foreach (var (share, smoke, fires, text) in new[]
            { (0.5f, 1, 0, "50"), (0.579f, 0, 0, "57"), (0.25f, 1, 1, "25"), (0.004f, 1, 2, "1") })
        {
            ship.SetHealth(share * ship.GetMaxHp(), false, onScreen: true, attacker: null);
            Assert.Equal((smoke, fires), SmokeAndFires(ship));
            Assert.Equal(text, ship.Indicators.healthBarSlider.barText!.Text);
        }

        Game.Seconds(0.5f);
        Assert.Equal(Vector2.One, ship.Indicators.healthBar.Transform.LocalScale);
        ship.Heal(1000);
        Assert.False(ship.Indicators.healthBar.IsActive);
    }

    /// <summary>
    /// A base health of 0 is ignored while the damage beside it is taken. A null entry is skipped,
    /// and a type in lower case matches no hull, so 16 stays. Empty or unreadable JSON leaves the
    /// built-in stats.
    /// </summary>
    [Theory]
    [InlineData("""{"entities":[{"entityType":"Basic","baseMaxHP":0,"baseDamage":12}]}""", 12)]
    [InlineData("""{"entities":[null,{"entityType":"basic","baseDamage":12}]}""", 16)]
    [InlineData("{}", 16)]
    [InlineData("not json", 16)]
    public void RemoteStatsReplaceOnlyWhatTheyGive(string remote, float damage)
    {
        Game.WithRemoteConfig(("entity_stats_config", remote));
        Begin();
        var ship = Friend();

        Assert.Equal((100, damage), (ship.GetMaxHp(), ship.entityWeaponSystems[0].GetEntityDamage()));
    }

    [Fact]
    public void ResearchAndRunUpgradesAddUpForThePlayerAlone()
    {
        Begin(save => save.researchTreeUpgrades[ShipTypes.Basic] = new BranchLevels { levels = [4, 0, 0] });
        Upgrades.activeFleetUpgrades[FleetUpgradeType.FleetMaxHealth] = 2;
        Upgrades.activeFleetUpgrades[FleetUpgradeType.FleetDamage] = 2;
        Upgrades.activeFleetUpgrades[FleetUpgradeType.FleetReload] = 1;
        var (friend, foe) = (Friend(), Foe());
        foe.entityManager!.entityUpgrades[ShipTypes.Basic] = 3;

        // Research and run upgrades are added, not multiplied: 148% and 10% give 158, where
        // multiplying would give 162.8.
        Assert.Equal(100 * (1.48f + 0.1f), friend.GetMaxHp(), 2);
        Assert.Equal(16 * (1.24f + 0.1f), friend.entityWeaponSystems[0].GetEntityDamage(), 2);
        // Three levels give the foe 45% more health and damage. Its reload is the same 0.819 that
        // level 3 gives without the player's reload upgrade.
        Assert.Equal(145, foe.GetMaxHp(), 2);
        Assert.Equal(16 * 1.45f, foe.entityWeaponSystems[0].GetEntityDamage(), 2);
        Assert.Equal(0.819, foe.entityWeaponSystems[0].GetReloadTime(), 3);
    }

    /// <summary>
    /// Four levels give 0.1, or 0.025 each. Thirty would come to 0.75 at that rate, but the chance
    /// stops at 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, 0.1)]
    [InlineData(30, 0.5)]
    public void TheShootersLevelsMakeCriticalHitsLikelierUpToHalf(int level, double chance)
    {
        Begin();
        var (basic, foe) = (Friend(), Foe());
        Fleet.entityUpgrades[ShipTypes.Basic] = level;

        Assert.Equal(chance, foe.GetCriticalHitChance(ShipTypes.Basic, basic), 4);
    }

    [Fact]
    public void ResearchLengthensTheRangeAndShortensTheReload()
    {
        Begin(save => save.researchTreeUpgrades[ShipTypes.Sniper] = new BranchLevels { levels = [3, 2, 3] });
        var gun = Friend(ShipTypes.Sniper).entityWeaponSystems[0];

        // Range is multiplied by its research factor, whereas reload time is divided by its own,
        // so more research means a shorter wait.
        Assert.Equal(1.13f * gun.BaseRange, gun.GetEffectiveRange(), 3);
        Assert.Equal(gun.BaseReloadTime / 1.03f, gun.GetReloadTime(), 4);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0.819)]
    [InlineData(5, 0.819)]
    [InlineData(6, 0.703)]
    public void GunsReloadFasterAtEveryThirdLevel(int level, double reload)
    {
        Begin();
        var foe = Foe();
        foe.entityManager!.entityUpgrades[ShipTypes.Basic] = level;

        Assert.Equal(reload, foe.entityWeaponSystems[0].GetReloadTime(), 3);
    }

    [Fact]
    public void RammingOneEnemyIsReportedOnceASecond()
    {
        var (friend, foe) = Alongside();
        var rams = RamsReported(friend, foe, () =>
        {
            // One bump takes 15 frames, a quarter of a second, so the six start at 0, 0.25, 0.5,
            // 0.75, 1 and 1.25 seconds. Only the first and the fifth are reported.
            for (var bump = 0; bump < 6; bump++) Ram(friend, foe);
        });

        Assert.Equal(2, rams);
    }

    [Fact]
    public void AShipsNextLifeMayRamAtOnceWhatItsLastLifeRammed()
    {
        var (friend, foe) = Alongside();
        var rams = RamsReported(friend, foe, () =>
        {
            Ram(friend, foe);
            // No frame runs between the sinking and the reuse, so the second ram falls well within
            // a second of the first. It is reported only because the ship is in a new life. The
            // spare friends wait at x 200, clear of the foe.
            Sink(friend);
            while (!friend.InPlay) Friend(x: 200);
            friend.Transform.Position = Vector2.Zero;
            Ram(friend, foe);
        });

        Assert.Equal(2, rams);
    }

    /// <summary>A friend, and a foe a little way off, after a second at sea.</summary>
    private (Ships Friend, Ships Foe) Alongside()
    {
        Begin();
        var ships = (Friend(), Foe(y: 100));
        Game.Seconds(1);
        return ships;
    }

    /// <summary>How often the bumps report a ram of the two; any other pair reported counts a hundred.</summary>
    private static int RamsReported(Ships friend, Ships foe, Action bumps)
    {
        var rams = 0;
        Ships.OnPlayerShipCollision += Count;
        try
        {
            bumps();
        }
        finally
        {
            // The event is static, so the counter is removed even if a bump throws.
            Ships.OnPlayerShipCollision -= Count;
        }

        return rams;

        void Count(ShipCollisionContext ram) => rams += (ram.playerShip, ram.enemyShip) == (friend, foe) ? 1 : 100;
    }

    /// <summary>Brings the foe alongside the friend for a tenth of a second, and then away again.</summary>
    private void Ram(Ships friend, Ships foe)
    {
        foe.Transform.Position = friend.Transform.Position + new Vector2(5, 0);
        Game.Frames(6);
        foe.Transform.Position = new Vector2(0, 100);
        Game.Frames(9);
    }
}
