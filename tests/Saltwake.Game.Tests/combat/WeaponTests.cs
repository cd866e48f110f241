/*
 * Stages small sea fights and checks how weapons choose targets, keep their reload, spread damage
 * and credit it. Tests call Begin, place ships with the helpers inherited from Skirmish, let the
 * game clock run and compare what Lost reports for each ship. Cards and changed weapon values are
 * set before the clock runs, so that the first shot already feels them. Bursts gathers the
 * projectile hits of a stretch of time for tests that need impact points, radii or counts.
 */
using static Saltwake.Game.Combat.EntityTypes;
using static Saltwake.Game.Run.FleetUpgradeType;

namespace Saltwake.Game.Tests.Combat;

public sealed class WeaponTests : Skirmish
{
    [Theory]
    [InlineData(ShipTypes.Basic, 1)]
    [InlineData(ShipTypes.Sniper, 1)]
    [InlineData(ShipTypes.Burst, 3)]
    [InlineData(ShipTypes.Missile, 1)]
    [InlineData(ShipTypes.Torpedo, 1)]
    public void EveryWeaponHoldsFireOutOfRangeAndThenHitsOncePerReload(ShipTypes type, int hitsPerShot)
    {
        Begin();
        var weapon = Friend(type, fires: true).entityWeaponSystems[0];
        var foe = Foe(ShipTypes.Battle, x: 1.2f * weapon.BaseRange, y: 0);
        Game.Seconds(1);
        Assert.Equal(0, Lost(foe));

        foe.Transform.Position = new Vector2(0.9f * weapon.BaseRange, 0);
        // Three shots fit in: one as soon as the target is found, then one after each of two
        // reloads. The extra 0.9 seconds cover the search and the last flight. A burst gun lands
        // three shells per shot, so nine hits are expected from it.
        Game.Seconds(2 * weapon.BaseReloadTime + 0.9f);
        Assert.Equal(3 * hitsPerShot * weapon.BaseDamage, Lost(foe), 2);
    }

    [Theory]
    [InlineData(ShipTypes.Basic)]
    [InlineData(ShipTypes.Sniper)]
    public void AGunFiresAgainAsSoonAsItsReloadIsOver(ShipTypes type)
    {
        Begin();
        var weapon = Friend(type, fires: true).entityWeaponSystems[0];
        // The huge hull keeps the target afloat throughout. If it sank, the gun would fall silent
        // and the gaps would no longer measure the reload.
        var target = Foe(y: 0.8f * weapon.BaseRange);
        (target.BaseMaxHP, target.currentHP) = (100_000, 100_000);
        var shots = new List<double>();
        weapon.OnFired += _ => shots.Add(Time.Now);
        Game.Seconds(6 * weapon.BaseReloadTime);

        // Timed on frames, so each shot may be seen up to a frame late; the mean gap is far sharper than that.
        Assert.Equal(weapon.BaseReloadTime, (shots[^1] - shots[0]) / (shots.Count - 1), 0.004);
    }

    // A torpedo bursts on the hull that it meets, a little short of its target's centre.
    [Theory]
    [InlineData(ShipTypes.Missile, 16, 22)]
    [InlineData(ShipTypes.Torpedo, 7, 52)]
    public void AGuidedWeaponHurtsEveryEnemyInItsBlastAndNoFriend(ShipTypes type, float offset, float damage)
    {
        Begin();
        Friend(type, fires: true);
        // For the missile, near lies about 17 units from the target and far about 45, on either
        // side of its blast radius of 24. The friend is only 16 away, so its zero comes from its
        // side and not from distance.
        var (target, near, far, friend) =
            (Foe(y: 50), Foe(x: offset, y: 56), Foe(x: -45, y: 56), Friend(x: -offset, y: 50));
        Game.Seconds(2);

        Assert.Equal([damage, damage, 0, 0], new[] { target, near, far, friend }.Select(Lost));
    }

    [Fact]
    public void ATorpedoBurstsOnLandInItsWay()
    {
        Begin();
        // The reef covers x from 11 to 13 and y from -40 to 40, squarely between the torpedo ship
        // and the foe at x = 42.
        var reef = new SceneObject("Reef") { Layer = GameLayers.Map }
            .With(new BoxCollider { Size = new Vector2(2, 80) });
        Scene.Active.Add(reef).Transform.Position = new Vector2(12, 0);
        Friend(ShipTypes.Torpedo, fires: true);
        var foe = Foe(x: 42, y: 0);
        var bursts = Bursts(seconds: 1);

        Assert.InRange(Assert.Single(bursts).impactPosition.X, 9, 15);
        Assert.Equal(0, Lost(foe));
    }

    [Theory]
    [InlineData(ShipTypes.Basic, true)]
    [InlineData(ShipTypes.Torpedo, false)]
    public void TorpedoesAloneCannotAimAtAircraft(ShipTypes type, bool findsTarget)
    {
        Begin();
        var weapon = Friend(type).entityWeaponSystems[0];
        Scene.Active.Add("Airbase", new AirbaseManager()).AddEntity(AircraftTypes.MissileBomber);
        // Both cases get the same generous range, so that a torpedo's empty result comes from the
        // kind of target and not from its distance. The search is called directly, without running
        // the clock.
        weapon.BaseRange = 100;
        weapon.FindClosestEnemy();

        Assert.Equal(findsTarget, weapon.closestEnemy is not null);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WhileRecordingAGunLooksEightyUnitsOutWhateverItsRange(bool recording, bool findsTarget)
    {
        Begin();
        var weapon = Friend().entityWeaponSystems[0];
        Foe(y: 75);
        RecordingManager.Instance.recordingMode = recording;
        weapon.FindClosestEnemy();
        // The mode is switched off before the checks, so GetEffectiveRange gives the ordinary
        // range. That it is below 75 proves that only recording can have found the foe.
        RecordingManager.Instance.recordingMode = false;

        Assert.True(weapon.GetEffectiveRange() < 75);
        Assert.Equal(findsTarget, weapon.closestEnemy is not null);
    }

    // In the last chapter, whose missile tree is open, its first branch's first three nodes give 2 % and 4 % of splash.
    [Theory]
    [InlineData(2, 0, 38.4f)]
    [InlineData(0, 3, 24 * 1.06f)]
    [InlineData(2, 3, 24 * 1.06f * 1.6f)]
    public void TheBlastRadiusCardAndSplashResearchWidenThePlayersMissilesAlone(int cards, int nodes, float radius)
    {
        // Research belongs to the save, so it is written before the fight begins, while cards
        // belong to the run and are set afterwards.
        Begin(save =>
        {
            save.currentChapter = 5;
            save.researchTreeUpgrades[ShipTypes.Missile] = new BranchLevels { levels = [nodes, 0, 0] };
        });
        // Two cards turn 24 into 38.4, a factor of 1.6, and three nodes add 6 % for 25.44.
        // Together they multiply: 24 * 1.06 * 1.6 = 40.704, where adding the bonuses would give
        // 39.84.
        Upgrades.activeWeaponUpgrades[WeaponUpgradeType.BlastRadius] = cards;
        Friend(ShipTypes.Missile, fires: true);
        Foe(ShipTypes.Missile, y: 50, fires: true);
        var radii = Bursts(seconds: 1)
            .ToLookup(burst => burst.firingEntityManager.isFriendlyToPlayer, burst => burst.blastRadius);

        // Single on the distinct radii demands at least one burst from that side and the same
        // radius for all of them, however many landed within the second.
        Assert.Equal(radius, Assert.Single(radii[true].Distinct()), 3);
        Assert.Equal(24f, Assert.Single(radii[false].Distinct()));
    }

    [Fact]
    public void AGunSeesAnEnemyInRangeThroughACrowdJustOutOfIt()
    {
        const int Crowd = 40;
        Begin();
        var weapon = Friend(fires: true).entityWeaponSystems[0];
        var foe = Foe(y: 0.5f * weapon.BaseRange);
        var crowd = Game.SendEnemies(Vector2.Zero);
        for (var i = 0; i < Crowd; i++)
        {
            // Forty ships stand 9 degrees apart in a ring at 1.3 times the range. A search that
            // gave up after a limited number of neighbours could fill up on them and miss the foe
            // at half range.
            var place = 1.3f * weapon.BaseRange * GlobalEntityValues.ForwardFromRotation(i * 360f / Crowd);
            Foe(x: place.X, y: place.Y, fleet: crowd);
        }

        Game.Seconds(2 * weapon.BaseReloadTime + 0.9f);
        Assert.Equal(3 * weapon.BaseDamage, Lost(foe), 2);
    }

    [Fact]
    public void ABurstMovesOnWhenItsTargetSinks()
    {
        Begin();
        Friend(ShipTypes.Burst, fires: true);
        // The first foe is nearer and draws the burst. It sinks once a shell is in the air, so the
        // other two of the three shells, at 8 damage each, must go to the second.
        var (first, second) = (Foe(x: 20, y: 0), Foe(x: -32, y: 0));
        Game.Until(() => Scene.Active.FindAll<ProjectileController>().Any(shell => shell.IsRunning));
        Sink(first);
        Game.Seconds(0.7f);

        Assert.Equal(2 * 8, Lost(second));
    }

    [Theory]
    [InlineData(ShipTypes.Basic, 16)]
    [InlineData(ShipTypes.Burst, 3 * 8)]
    public void ExtraShotsGoToOtherEnemiesOnly(ShipTypes type, float damagePerTarget)
    {
        Begin();
        Upgrades.activeWeaponUpgrades[WeaponUpgradeType.ShotgunFire] = 2;
        var fired = 0;
        Friend(type, fires: true).entityWeaponSystems[0].OnFired += _ => fired++;
        // The nearest foe takes the main shot. With the third one untargettable, only one other
        // ship is left for the extra shots, and neither target may take a second helping: 16 each
        // from a basic gun, 3 * 8 = 24 each from a burst.
        var (main, other, hidden) = (Foe(x: 25, y: 0), Foe(x: -35, y: 0), Foe(y: 40));
        hidden.Targettable = false;
        Game.Seconds(0.8f);

        Assert.Equal([damagePerTarget, damagePerTarget, 0], new[] { main, other, hidden }.Select(Lost));
        // Extra shots belong to the same firing, so OnFired is raised once.
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AShotDoesNotFollowItsTargetIntoItsNextLife()
    {
        Begin();
        var (shooter, target) = (Foe(ShipTypes.Missile, y: 60, fires: true), Friend());
        Game.Until(() => Scene.Active.FindAll<ProjectileController>().Any(missile => missile.IsRunning));
        Sink(target);
        // New ships are added until one of them reuses the sunk target's object, which puts target
        // back in play some 200 units away.
        for (var i = 0; !target.InPlay; i++) Friend(x: 200, y: 25 * i);

        // The missile must still burst near the origin, where its target went down, and not turn
        // after the ship that now lives in the same object.
        Assert.InRange(Assert.Single(Bursts(seconds: 1)).impactPosition.Length(), 0, 15);
        Assert.Equal((0, 0), (Lost(target), Lost(shooter)));
    }

    [Fact]
    public void AShotOfAnAllyThatHasLeftEarnsNothingFromThePlayersOwnShips()
    {
        Begin();
        Friend(y: -300);
        var (foe, beside) = (Foe(y: 60), Friend(x: 14, y: 60));
        PopUpMissionManager.Instance.SpawnMission(MissionType.ProtectCargo, new LevelData { entityCount = 1 });
        Game.Frames(2);
        var convoy = PopUpMissionManager.Instance.cargoFleetTransform!.Owner.Require<CargoFleetManager>();
        convoy.AddShip(ShipTypes.Missile).Transform.Position = Vector2.Zero;
        Game.Until(() => Scene.Active.FindAll<ProjectileController>().Any(missile => missile.IsRunning));

        // The convoy sails off the map while its missile flies.
        foreach (var ship in convoy.entities.ToList())
            convoy.DestroyEntity(ship.Owner, ship, shotByPlayer: false, forceSkipExplosion: true);
        // With one hit point left, the ship beside the foe would sink from the slightest harm. A
        // missile that lost its side along with its owner would sink it and could drop loot.
        beside.SetHealth(1, shotByPlayer: false, onScreen: false, attacker: null);
        // Noted after the convoy has gone, so the later rise can only come from a missile whose
        // owner has left.
        var lostByFoe = Lost(foe);
        Game.Seconds(1);

        Assert.True(Lost(foe) > lostByFoe);
        Assert.Empty(Loot(CurrencyType.Container));
        // The match total must equal the foe's loss alone, so nothing is booked for the player's
        // own ships.
        Assert.Equal(Lost(foe), MatchManager.Instance.damageDealtThisMatch, 2);
    }

    [Fact]
    public void AnEnemyBlastSparesTheAircraftOfEveryEnemyGroup()
    {
        Begin();
        var target = Friend();
        PopUpMissionManager.Instance.SpawnMission(MissionType.AircraftCarrier, new LevelData { escortCount = 1 });
        Game.Until(() => Scene.Active.FindAll<Aircraft>().Any(aircraft => aircraft.InPlay));
        var bomber = Scene.Active.FindAll<Aircraft>().First(aircraft => aircraft.InPlay);
        Foe(ShipTypes.Missile, y: 60, fires: true);
        Game.Until(() => Scene.Active.FindAll<ProjectileController>().Any(missile => missile.IsRunning));
        // The bomber is moved only once the missile flies, so it has little time to leave the
        // blast. Six units from the target is well within the missile's radius of 24, and the
        // target's loss proves that the blast took place.
        bomber.Transform.Position = target.Transform.Position + new Vector2(6, 0);
        Game.Seconds(0.5f);

        Assert.True(Lost(target) > 0);
        Assert.Equal(0, Lost(bomber));
    }

    // Shells leave a gun faster the further it reaches, so a sniper's take no longer to cross its range than others'.
    [Theory]
    [InlineData(ShipTypes.Basic)]
    [InlineData(ShipTypes.Sniper)]
    public void ShellsCrossNineTenthsOfTheirGunsRangeInAQuarterOfASecond(ShipTypes type)
    {
        Begin();
        var weapon = Friend(type, fires: true).entityWeaponSystems[0];
        var foe = Foe(y: 0.9f * weapon.BaseRange);
        var firedAt = -1.0;
        // Keeps the time of the first shot only; -1 stands for none so far.
        weapon.OnFired += _ => firedAt = firedAt < 0 ? Time.Now : firedAt;
        Game.Until(() => Lost(foe) > 0, withinSeconds: 3);

        // A gun with a range of 48 fires shells at eight times StandardSpeed. As speed grows in
        // step with range, the range cancels out and both guns share this one flight time.
        Assert.Equal(0.9 * 48 / (8 * GlobalEntityValues.StandardSpeed), Time.Now - firedAt, 0.04);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(225)]
    public void ShellsFindATargetThatSailsOnAnyHeading(float heading)
    {
        Begin();
        var weapon = Friend(fires: true).entityWeaponSystems[0];
        // The foe's fleet manager is disabled so that nothing alters the velocity set below. At 15
        // units a second it covers 60 in four seconds, which at most brings it to y = 90, still
        // inside the range of 100.
        var foe = Foe(ShipTypes.Submarine, y: 30);
        (foe.BaseMaxHP, foe.entityManager!.Enabled, weapon.BaseRange, weapon.BaseReloadTime) = (1e4f, false, 100, 0.1f);
        // Raising the maximum does not fill the hull, so Heal follows it.
        foe.Heal(1e4f);
        (foe.Transform.Rotation, foe.rb!.Velocity) = (heading, 15 * GlobalEntityValues.ForwardFromRotation(heading));

        // The gun looks for a target four times a second, and the reload is shorter than that.
        var bursts = Bursts(seconds: 4).Count;
        // Four looks a second for four seconds allow 16 shots, of which up to two may not have
        // landed yet. Dividing the damage by 16, a basic shell's worth, gives the hits, and at
        // most two bursts may have missed.
        Assert.InRange(bursts, 14, 16);
        Assert.InRange(Lost(foe) / 16, bursts - 2, bursts);
    }

    [Theory]
    [InlineData(0.5f, 6)]
    [InlineData(1.5f, 45)]
    public void ABurstOfParticlesGoesWithTheEffectsArea(float scale, int particles)
    {
        Begin();
        var style = Scene.Active.FindAll<ParticleEmitter>().First().Style;
        var (emitter, scaler) = (new ParticleEmitter { Style = style, Bursts = [20] }, new ScaledParticleEmission());
        Scene.Active.Add(new SceneObject("Effect").With(emitter, scaler)).Transform.LocalScale = new Vector2(scale);
        // Scaling twice must give the same as scaling once, so the count is derived from the first
        // 20 and not from the last result. At 1.5 that is 20 * 2.25 = 45; compounding would pass
        // 100. At half size the result is 6, slightly above the bare area's 5.
        scaler.ApplyScale();
        scaler.ApplyScale();

        Assert.Equal([particles], emitter.Bursts);
    }

    [Theory]
    [InlineData(ShipTypes.Basic, 350)]
    [InlineData(ShipTypes.Sniper, 700)]
    public void AShellSpedUpByRangeStillStrikesATargetThatLiesStill(ShipTypes type, float range)
    {
        // A shell's speed grows with its gun's range: at 350 it covers some 25 units in a physics step.
        Begin();
        foreach (var card in new[] { FleetRange, FleetRangeRare, FleetRangeEpic }) Upgrades.activeFleetUpgrades[card] = 2;
        var weapon = Friend(type, fires: true).entityWeaponSystems[0];
        // The cards multiply the range, so the base is divided by that multiplier to make the
        // effective range exactly 350 or 700. The cards must therefore be active first.
        weapon.BaseRange = range / Upgrades.GetRangeMultiplier();
        for (var i = 0; i < 8; i++)
        {
            // Eight foes lie 45 degrees apart at 0.5 to 0.92 of the range, each turned
            // differently, so shells meet hulls from many angles.
            var at = GlobalEntityValues.ForwardFromRotation(i * 45 + 10) * range * (0.5f + 0.06f * i);
            var foe = Foe(x: at.X, y: at.Y);
            (foe.Transform.Rotation, foe.BaseMaxHP, foe.currentHP) = (i * 37, 1e7f, 1e7f);
        }

        var hits = 0;
        void CountHit(TargetHitContext _) => hits++;
        // The event is static, so the handler is a named function that can be taken off again;
        // otherwise it would go on counting in later tests.
        DamageableEntity.OnTargetHit += CountHit;
        var bursts = Bursts(seconds: 12);
        DamageableEntity.OnTargetHit -= CountHit;

        Assert.NotEmpty(bursts);
        // A shell that jumped over its target would burst without a hit and leave the two counts
        // unequal.
        Assert.Equal(bursts.Count, hits);
    }

    /// <summary>
    /// Runs the game and returns the hits that fell within that time; earlier ones are not
    /// included. The event is static, so the list is detached afterwards. That works because two
    /// delegates for the same list's Add are equal.
    /// </summary>
    private List<ProjectileHitContext> Bursts(float seconds)
    {
        List<ProjectileHitContext> bursts = [];
        ProjectileController.OnProjectileHit += bursts.Add;
        Game.Seconds(seconds);
        ProjectileController.OnProjectileHit -= bursts.Add;
        return bursts;
    }
}
