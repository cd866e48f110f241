namespace Saltwake.Game;

/// <summary>The game's three scenes.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Loading = "Loading Screen";

    /// <summary>The lobby and the match. It is loaded afresh after every run.</summary>
    public const string Main = "Singleplayer";
}
