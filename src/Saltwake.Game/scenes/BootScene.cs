namespace Saltwake.Game.Scenes;

/// <summary>The first scene, which only hands over to the loading scene.</summary>
internal static class BootScene
{
    public static void Build(Scene scene)
    {
        var gate = scene.Add("First Load", new AdConsent());
        scene.Add("Save Manager", new DataPersistenceManager { adConsent = gate });
    }
}
