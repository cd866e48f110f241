namespace Saltwake.Game.UI;

/// <summary>The boot scene's gate: notes the very first launch and hands over to the loading scene.</summary>
public sealed class AdConsent : Component
{
    private const string FirstLoadKey = "First Load";
    private const string Loaded = "Loaded";

    protected override void OnWake()
    {
        try
        {
            if (Preferences.GetString(FirstLoadKey) == Loaded) return;
            Preferences.SetString(FirstLoadKey, Loaded);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }

        SceneLoader.Load(SceneNames.Loading);
    }

    /// <summary>Called once the save has been read. New and returning players go the same way.</summary>
    public void UpdatePlayerStatus(bool doneTutorialStatus) => SceneLoader.Load(SceneNames.Loading);
}
