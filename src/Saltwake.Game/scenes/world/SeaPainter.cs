namespace Saltwake.Game.Scenes;

/// <summary>Gives the water object and all that lies on it the look of the chapter being played.</summary>
internal sealed class SeaPainter : Component
{
    protected override void OnStart() => ChapterProgressionManager.Instance.OnChapterChanged += Paint;

    private void Paint(ChapterData? chapter)
    {
        var look = SeaLook.Of(chapter?.chapterNumber);
        var repaint = look.ToRepaint();
        foreach (var renderer in Owner.GetAllInChildren<SpriteRenderer>())
            renderer.Sprite = Resources.Sprite(renderer.Sprite!.Name, repaint);
        foreach (var crests in Owner.GetAllInChildren<WaveCrests>())
            (crests.Color, crests.Swell) = (look.CrestColor, look.Swell);

        Owner.Require<Seabed>().Features = Array.ConvertAll(look.Seabed, name => Resources.Sprite($"Seabed/{name}"));
        Camera.Main!.Background = look.BeyondColor;
    }
}
