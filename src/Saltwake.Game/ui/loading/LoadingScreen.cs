namespace Saltwake.Game.UI;

/// <summary>Counts the save participants that have finished loading.</summary>
public sealed class LoadingScreen : Component
{
    public int loadedItems;
    public int totalItems;

    public static LoadingScreen Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnFrame() => totalItems = DataPersistenceManager.Instance.dataPersistenceObjects.Count;

    public void IncrementLoadedItems(SceneObject name) => loadedItems++;

    // Before the first frame both counts are 0, which must not pass for done.
    public bool DoneLoading() => loadedItems >= totalItems && DataPersistenceManager.Instance.gameLoaded;
}
