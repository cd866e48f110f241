namespace Saltwake.Game.Combat;

/// <summary>A gun that fires several shells in quick succession, and moves on when its target sinks.</summary>
public sealed class BurstShotWeaponSystem : CannonWeaponSystem
{
    /// <summary>The light is on for this long, and then off for as long.</summary>
    private const float WAIT_TIME_BETWEEN_BURST_SHOT = 0.05f;

    public int burstCount = 3;

    // Extra targets and very short reloads make bursts overlap.
    private readonly Queue<(float DueAt, int ShellsLeft)> bursts = [];

    public override WeaponSystemType weaponSystemType => WeaponSystemType.BurstShot;

    protected override float FlashSeconds => WAIT_TIME_BETWEEN_BURST_SHOT;

    public override void FireWeapon()
    {
        if (closestEnemy is not null)
            BurstFire((int)MathF.Round(burstCount * entity.Research(ResearchStats.BurstCount)));
    }

    protected override void PlayReport() => AudioDelegator.Instance.PlaySimpleCannon();

    protected override void OnFrame()
    {
        base.OnFrame();
        while (bursts.TryPeek(out var burst) && Time.Now >= burst.DueAt) BurstFire(bursts.Dequeue().ShellsLeft);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        bursts.Clear();
    }

    private void BurstFire(int shellsLeft)
    {
        if (Target is not { InPlay: true } last || last.IsOnPlayersSide == entity.IsOnPlayersSide) FindClosestEnemy();
        if (Target is not { } target) return;

        FireShell(target);
        if (shellsLeft > 1) bursts.Enqueue((Time.Now + 2 * WAIT_TIME_BETWEEN_BURST_SHOT, shellsLeft - 1));
    }
}
