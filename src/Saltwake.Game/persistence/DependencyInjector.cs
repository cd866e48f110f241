namespace Saltwake.Game.Persistence;

/// <summary>Connects the research tree to the wallet once both have loaded.</summary>
public sealed class DependencyInjector : Component
{
    protected override void OnStart()
    {
        if (DataPersistenceManager.Instance.gameLoaded) SetDependencies();
        else DataPersistenceManager.Instance.OnGameLoaded += SetDependencies;
    }

    public void SetDependencies()
    {
        ResearchTreeDelegator.Instance.Initialize(PlayerState.Instance);
        DataPersistenceManager.Instance.OnGameLoaded -= SetDependencies;
    }
}
