namespace Saltwake.Dev.Gallery;

/// <summary>The sea and what happens on it.</summary>
internal sealed class WorldShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("world-lobby", game => game.EnterLobby().Seconds(1)),
    ];
}
