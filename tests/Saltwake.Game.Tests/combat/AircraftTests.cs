using static Saltwake.Game.Combat.EntityTypes;

namespace Saltwake.Game.Tests.Combat;

public sealed class AircraftTests : Skirmish
{
    private const int Bombers = 5;

    // A base beside the fleet leaves a bomber that has just dropped with its base abeam, inside its tightest turn.
    [Theory]
    [InlineData(15, 0)]
    [InlineData(0, 15)]
    [InlineData(-20, 5)]
    [InlineData(60, 0)]
    public void BombersFromABaseBesideTheFleetAllLandAgain(float x, float y)
    {
        Begin();
        Friend().IsInvincible = true;
        Game.Frames(2);
        var airbase = Scene.Active.Add("Airbase", new AirbaseManager());
        airbase.Transform.Position = Fleet.Transform.Position + new Vector2(x, y);
        var bombers = Enumerable.Range(0, Bombers).Select(_ => airbase.AddEntity(AircraftTypes.MissileBomber)).ToList();
        var homeward = new float[Bombers];

        for (var frame = 0; frame < 40 * 60; frame++)
        {
            Game.Frames(1);
            for (var i = 0; i < Bombers; i++)
            {
                var flyingHome = bombers[i].spriteRenderer.Enabled && !bombers[i].entityWeaponSystems.Exists(w => w.Enabled);
                homeward[i] = flyingHome ? homeward[i] + HeadlessGame.FrameSeconds : 0;
                var distance = Vector2.Distance(bombers[i].Transform.Position, airbase.Transform.Position);
                Assert.True(homeward[i] < 8, $"bomber {i} has flown home for 8 s and is still {distance:F0} units off");
            }
        }
    }

    // A base between two carriers is open sea: guns that aim at a bomber in its hangar fire at nothing there.
    [Fact]
    public void NothingAimsAtOrHitsABomberWhileItIsLanded()
    {
        Begin();
        var gunner = Friend(ShipTypes.Sniper, fires: true);
        gunner.IsInvincible = true;
        Game.Frames(2);
        var airbase = Scene.Active.Add("Airbase", new AirbaseManager());
        airbase.Transform.Position = Fleet.Transform.Position + new Vector2(0, 60);
        var bomber = airbase.AddEntity(AircraftTypes.PrecisionBomber);
        bomber.IsInvincible = true;
        var (shotsWhileLanded, framesLanded) = (0, 0);
        gunner.entityWeaponSystems[0].OnFired += weapon =>
        {
            if (weapon.closestEnemy == bomber.Transform && !bomber.spriteRenderer.Enabled) shotsWhileLanded++;
        };

        for (var frame = 0; frame < 20 * 60; frame++)
        {
            Game.Frames(1);

            // Only a hit in the hangar counts: in the air the bomber must live to land.
            bomber.IsInvincible = bomber.spriteRenderer.Enabled;
            if (!bomber.IsInvincible && framesLanded++ % 30 == 0)
            {
                TempPoolManager.Instance.GetProjectile(PoolObjectType.GuidedMissile)
                    .Launch(gunner.Transform.Position, gunner, bomber.Transform, bomber, 24, 12, 1);

                // A shell fired just before the bomber touched down arrives after it.
                TempPoolManager.Instance.GetProjectile(PoolObjectType.HomingShell).LaunchShell(
                    airbase.Transform.Position + new Vector2(20, 0), gunner, gunner.entityWeaponSystems[0],
                    bomber.Transform, bomber, bomber.Transform.Position, 8, 1);
            }
        }

        Assert.True(framesLanded > 60, $"the bomber was on its base for {framesLanded} frames");
        Assert.Equal(0, shotsWhileLanded);
        Assert.Equal(bomber.GetMaxHp(), bomber.CurrentHP);
    }

    // Counted in physics steps, one to a frame here: the waits are whole numbers of steps, and must take no more.
    [Fact]
    public void ABomberRearmsForItsReloadTimeAndArmsOneSecondAfterTakeOff()
    {
        var bomber = BomberFromABaseAhead();
        bomber.IsInvincible = true;
        Game.Until(() => !bomber.spriteRenderer.Enabled);
        var reloadSteps = (int)MathF.Round(bomber.entityWeaponSystems.Max(w => w.GetReloadTime()) / Time.PhysicsStep);

        var inHangar = StepsUntil(() => bomber.spriteRenderer.Enabled);
        var unarmed = StepsUntil(() => bomber.entityWeaponSystems.Exists(w => w.Enabled));
        Assert.Equal((reloadSteps, 50), (inHangar, unarmed));
    }

    // Its first sortie too: a bomber just set up over a fleet in range must not drop before it has armed.
    [Fact]
    public void ABomberDropsNothingBeforeItArmsOnItsFirstSortie()
    {
        var bomber = BomberFromABaseAhead(distance: 10);
        bomber.IsInvincible = true;
        var drops = 0;
        foreach (var weapon in bomber.entityWeaponSystems) weapon.OnFired += _ => drops++;

        var armedEarly = false;
        for (var step = 1; step < 50; step++)
        {
            Game.Frames(1, Time.PhysicsStep);
            armedEarly |= bomber.entityWeaponSystems.Exists(w => w.Enabled);
        }

        var dropsUnarmed = drops;
        Game.Frames(1, Time.PhysicsStep);
        Assert.Equal((false, 0, true), (armedEarly, dropsUnarmed, bomber.entityWeaponSystems.Exists(w => w.Enabled)));
    }

    // The hull is hidden in the hangar, so smoke and fire there would rise from the base itself.
    [Fact]
    public void ABomberInItsHangarNeitherSmokesNorBurnsUntilItTakesOffAgain()
    {
        var bomber = BomberFromABaseAhead();
        bomber.SetHealth(0.2f * bomber.GetMaxHp(), false, onScreen: true, attacker: null);
        Assert.Equal((1, 1), SmokeAndFires(bomber));

        Game.Until(() => !bomber.spriteRenderer.Enabled);
        Assert.Equal((0, 0), SmokeAndFires(bomber));
        bomber.TakeDamage(0.15f * bomber.GetMaxHp(), shotByPlayer: true, bomber.EntityType, attacker: null);
        Assert.Equal((0, 0), SmokeAndFires(bomber));

        Game.Until(() => bomber.spriteRenderer.Enabled);
        Assert.Equal((1, 2), SmokeAndFires(bomber));
    }

    // Set alight on its way home, a bomber that lands takes its burn out of the fight with it.
    [Fact]
    public void ABurnGoesOutWhenTheBomberLands()
    {
        var bomber = BomberFromABaseAhead();
        Game.Take(FleetUpgradeType.BurnDamage);
        var airbase = bomber.entityManager!.Transform;
        Game.Until(() => bomber.entityWeaponSystems.Exists(w => w.Enabled));
        Game.Until(() => !bomber.entityWeaponSystems.Exists(w => w.Enabled) &&
            Vector2.Distance(bomber.Transform.Position, airbase.Position) < 15);
        Hit(bomber, 10, Fleet.entities[0]);

        Game.Until(() => !bomber.spriteRenderer.Enabled, withinSeconds: 0.5f);
        var landedWith = bomber.CurrentHP;
        Game.Seconds(2);
        Assert.Equal(landedWith, bomber.CurrentHP);
    }

    // Hit right over the hangar, a chain goes on to the nearest enemy that it could strike.
    [Fact]
    public void AChainedMissileLeavesABomberInItsHangarAlone()
    {
        var bomber = BomberFromABaseAhead();
        bomber.IsInvincible = true;
        var foe = Foe(y: -100);
        Game.Until(() => !bomber.spriteRenderer.Enabled);

        var struck = new HashSet<DamageableEntity>();
        RunUpgradeHandlers.OnChainMissilesProjectileHit(
            new(Fleet.entities[0], Fleet, bomber.Transform.Position, 1, 1, ProjectileType.GuidedMissile, 0, null, struck),
            level: 1);
        Assert.Equal([foe], struck);
    }

    // The bomber is the only enemy about, so every shell that leaves while it is in its hangar is one fired at it.
    [Fact]
    public void ABurstBreaksOffWhenItsTargetLands()
    {
        Begin();
        var gunner = Friend(ShipTypes.Burst, fires: true);
        gunner.IsInvincible = true;
        // Long bursts, so that one is still firing as the bomber lands.
        ((BurstShotWeaponSystem)gunner.entityWeaponSystems[0]).burstCount = 40;
        Game.Frames(2);
        var airbase = Scene.Active.Add("Airbase", new AirbaseManager());
        airbase.Transform.Position = Fleet.Transform.Position + new Vector2(0, 25);
        var bomber = airbase.AddEntity(AircraftTypes.PrecisionBomber);
        bomber.IsInvincible = true;
        var (shellsWhileLanded, framesLanded, flying) = (0, 0, new HashSet<ProjectileController>());

        for (var frame = 0; frame < 20 * 60; frame++)
        {
            Game.Frames(1);
            var shells = Scene.Active.FindAll<ProjectileController>()
                .Where(shot => shot.projectileType == ProjectileType.HomingShell && shot.Owner.IsActive).ToHashSet();
            if (!bomber.spriteRenderer.Enabled)
            {
                framesLanded++;
                shellsWhileLanded += shells.Except(flying).Count();
            }

            flying = shells;
        }

        Assert.True(framesLanded > 60, $"the bomber was on its base for {framesLanded} frames");
        Assert.Equal(0, shellsWhileLanded);
    }

    /// <summary>A bomber on its first run at an unsinkable fleet, from a base a little way ahead of it.</summary>
    private Aircraft BomberFromABaseAhead(float distance = 60)
    {
        Begin();
        Friend().IsInvincible = true;
        Game.Frames(2);
        var airbase = Scene.Active.Add("Airbase", new AirbaseManager());
        airbase.Transform.Position = Fleet.Transform.Position + new Vector2(0, distance);
        return (Aircraft)airbase.AddEntity(AircraftTypes.PrecisionBomber);
    }

    private int StepsUntil(Func<bool> condition)
    {
        var steps = 0;
        for (; !condition() && steps < 1000; steps++) Game.Frames(1, Time.PhysicsStep);
        return steps;
    }
}
