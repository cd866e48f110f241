namespace Saltwake.Game.Scenes;

/// <summary>What shows while the main scene is being loaded.</summary>
internal static class LoadingScene
{
    public static void Build(Scene scene) => scene.Add(
        Box("Canvas", LoadingViews.Splash(out var spinner))
            .With(new CanvasRoot(), new PlaceholderScreen { bufferCircle = spinner }));
}
