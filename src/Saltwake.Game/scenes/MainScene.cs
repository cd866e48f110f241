namespace Saltwake.Game.Scenes;

/// <summary>The scene of the lobby and the match.</summary>
internal static class MainScene
{
    public static void Build(Scene scene)
    {
    }
}
