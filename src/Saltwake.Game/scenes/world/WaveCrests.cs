namespace Saltwake.Game.Scenes;

/// <summary>A drifting, swaying layer of waves, tiled over whatever the camera sees.</summary>
internal sealed class WaveCrests : Renderer
{
    private const float SwaySeconds = 6;

    public required Sprite Tile { get; init; }

    public required float Opacity { get; init; }

    /// <summary>World units a second.</summary>
    public required Vector2 Drift { get; init; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies both the opacity and the drift.</summary>
    public float Swell { get; set; } = 1;

    protected override void Draw(DrawList picture, in Matrix3x2 worldToScreen)
    {
        var view = Camera.Main!.View;
        var (drift, color) = (Drift * Swell, Color.WithAlpha(Opacity * Swell));
        var sway = new Vector2(-drift.Y, drift.X) * (float)Math.Sin(Math.Tau * Time.Now / SwaySeconds);
        var tilesAway = (view.Min - Drifted(drift) - sway) / Tile.Size;
        var first =
            view.Min - (tilesAway - new Vector2(MathF.Floor(tilesAway.X), MathF.Floor(tilesAway.Y))) * Tile.Size;

        for (var y = first.Y; y < view.Top; y += Tile.Size.Y)
        {
            for (var x = first.X; x < view.Right; x += Tile.Size.X)
                picture.Add(Tile, new Rect(x, y, Tile.Size.X, Tile.Size.Y), worldToScreen, color);
        }
    }

    // How far the layer has drifted, less whole tiles, which look the same.
    private Vector2 Drifted(Vector2 drift) => new(
        (float)(drift.X * Time.Now % Tile.Size.X),
        (float)(drift.Y * Time.Now % Tile.Size.Y));
}
