namespace Saltwake.Game.Combat;

/// <summary>A gun that fires several shells in quick succession, and moves on when its target sinks or lands.</summary>
public sealed class BurstShotWeaponSystem : CannonWeaponSystem
{
    /// <summary>The light is on for this long, and then off for as long.</summary>
    private const float WAIT_TIME_BETWEEN_BURST_SHOT = 0.05f;

    public int burstCount = 3;

    // Extra targets and very short reloads make bursts overlap, each at a target of its own.
    private readonly Queue<Burst> bursts = [];

    public override WeaponSystemType weaponSystemType => WeaponSystemType.BurstShot;

    protected override float FlashSeconds => WAIT_TIME_BETWEEN_BURST_SHOT;

    public override void FireWeapon()
    {
        if (Target is { } target)
        {
            var shells = (int)MathF.Round(burstCount * entity.Research(ResearchStats.BurstCount));
            BurstFire(new Burst(DueAt: 0, shells, target, target.Life));
        }
    }

    protected override void PlayReport() => AudioDelegator.Instance.PlaySimpleCannon();

    protected override void OnFrame()
    {
        base.OnFrame();
        while (bursts.TryPeek(out var burst) && Time.Now >= burst.DueAt) BurstFire(bursts.Dequeue());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        bursts.Clear();
    }

    private void BurstFire(Burst burst)
    {
        if (!burst.Target.CanStillBeHit(burst.TargetLife))
        {
            FindClosestEnemy();
            if (Target is not { } next) return;
            burst = burst with { Target = next, TargetLife = next.Life };
        }

        FireShell(burst.Target);
        if (burst.ShellsLeft <= 1) return;
        var nextShotAt = Time.Now + 2 * WAIT_TIME_BETWEEN_BURST_SHOT;
        bursts.Enqueue(burst with { DueAt = nextShotAt, ShellsLeft = burst.ShellsLeft - 1 });
    }

    /// <summary>The rest of one burst: when its next shell leaves, and at whom, for as long as it can be hit.</summary>
    private readonly record struct Burst(double DueAt, int ShellsLeft, DamageableEntity Target, int TargetLife);
}
