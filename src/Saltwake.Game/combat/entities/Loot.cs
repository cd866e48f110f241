/*
 * Puts a sunk ship's containers on the water and adds them to the match total, then rolls
 * separately for cash and a gem.
 */
namespace Saltwake.Game.Combat;

/// <summary>What a sunk ship leaves on the water.</summary>
internal static class Loot
{
    private const float CashChance = 0.33f;
    private const float GemChance = 0.1f;

    private static readonly Vector2 Spacing = new(0, 10);

    public static void Drop(Vector2 position, int containerReward)
    {
        var (pool, upgrades) = (TempPoolManager.Instance, RunUpgradeManager.Instance);
        var containers = containerReward + upgrades.GetSalvageExpertBonus();
        // Luck repeats the base reward but not the salvage bonus: a reward of 2 with a bonus of 1
        // gives 3, or 5 with luck.
        if (Chance.Shared.Rolls(upgrades.GetSalvageLuckChance())) containers += containerReward;

        pool.Show(PoolObjectType.ContainerPickUp, position).Require<CashPickUpMovement>().SetRewardAmount(containers);
        // Counted when dropped, not when picked up; WaveComposer sizes its budgets by this total.
        PlayerMatchEconomy.Instance.containersDropped += containers;
        if (Chance.Shared.Rolls(CashChance)) pool.Show(PoolObjectType.CashPickUp, position + Spacing);
        if (Chance.Shared.Rolls(GemChance)) pool.Show(PoolObjectType.GemPickUp, position - Spacing);
    }
}
