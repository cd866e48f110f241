namespace Saltwake.Game.Run;

/// <summary>Counts a run's containers.</summary>
public sealed class PlayerMatchEconomy : Component
{
    private const int ContainersBeforeRun = 8;

    /// <summary>Collected towards the next level-up.</summary>
    public int containers;

    /// <summary>Dropped by sunk enemies, collected or not. The enemy waves grow with it.</summary>
    public int containersDropped;

    public event Action<string>? OnContainersChanged;

    public static PlayerMatchEconomy Instance { get; private set; } = null!;

    public void ChangeContainerAmount(int amount)
    {
        containers += amount;
        if (amount > 0) DailyChallengeDelegator.Instance.ContainersCollected(amount);
        OnContainersChanged?.Invoke(GlobalContext.FormatPrice(containers, 2));
    }

    public bool HasEnoughContainers(int price) => containers >= price;

    public int GetContainerCount() => containers;

    protected override void OnWake() => (Instance, containers) = (this, ContainersBeforeRun);
}
