namespace Saltwake.Game.Scenes;

/// <summary>A drifting, swaying layer of waves, tiled over whatever the camera sees.</summary>
internal sealed class WaveCrests : Renderer
{
    private const float SwaySeconds = 6;

    public required Sprite Tile { get; init; }

    public required Color Color { get; init; }

    /// <summary>World units a second.</summary>
    public required Vector2 Drift { get; init; }

    protected override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        var view = Camera.Main!.View;
        var sway = new Vector2(-Drift.Y, Drift.X) * MathF.Sin(MathF.Tau * Time.Now / SwaySeconds);
        var tilesAway = (view.Min - Drift * Time.Now - sway) / Tile.Size;
        var first =
            view.Min - (tilesAway - new Vector2(MathF.Floor(tilesAway.X), MathF.Floor(tilesAway.Y))) * Tile.Size;

        for (var y = first.Y; y < view.Top; y += Tile.Size.Y)
        {
            for (var x = first.X; x < view.Right; x += Tile.Size.X)
                picture.Add(Tile, new Rect(x, y, Tile.Size.X, Tile.Size.Y), worldToScreen, Color);
        }
    }
}
