namespace Saltwake.Dev.Gallery;

/// <summary>The sea and what happens on it, without the interface.</summary>
internal sealed class WorldShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("world-logo", game =>
        {
            App.Launch(game.Host);
            SceneLoader.Register("x", scene =>
            {
                scene.Add("c", new Camera { OrthographicSize = 400, Background = Color.Hex(0x1F8FBF) });
                scene.Add("s", new SpriteRenderer { Sprite = Resources.Sprite("Ui/Logo") });
            });
            SceneLoader.Load("x");
            game.Frames(2);
        }),
    ];
}
