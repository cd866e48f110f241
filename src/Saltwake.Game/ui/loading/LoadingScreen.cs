namespace Saltwake.Game.UI;

/// <summary>Covers the main scene until every save participant has finished loading.</summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The speed of every waiting spinner, in degrees a second.</summary>
    public const float SpinnerSpeed = 200;

    public required SceneObject bufferCircle;
    public required Slider progressBar;
    public required SceneObject loadingScreen;
    public required SceneObject ui;
    public int loadedItems;
    public int totalItems;

    public static LoadingScreen Instance { get; private set; } = null!;

    protected override void OnWake() => Instance = this;

    protected override void OnFrame()
    {
        ui.SetActive(true);
        totalItems = DataPersistenceManager.Instance.dataPersistenceObjects.Count;
        (progressBar.MaxValue, progressBar.Value) = (totalItems, loadedItems);
        bufferCircle.Transform.LocalRotation -= SpinnerSpeed * Time.Delta;
        if (loadedItems >= totalItems) loadingScreen.SetActive(false);
    }

    public void IncrementLoadedItems(SceneObject name) => loadedItems++;

    // Before the first frame both counts are 0, which must not pass for done.
    public bool DoneLoading() => loadedItems >= totalItems && DataPersistenceManager.Instance.gameLoaded;
}
