/*
 * Builds the camera, light, vignette, water and island templates that make up the playing area.
 * The water starts in the look of the first sea with no seabed features. SeaPainter, which sits on
 * the same object as the Seabed it requires, then sets sprites, crests, features and camera
 * background whenever the chapter changes.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The sea that a run is played on.</summary>
internal static class SeaWorld
{
    /// <summary>
    /// In world units. Seabed splits it into 12 cells a side, 75 units each, and the barrier is
    /// built from it too, so both follow a change here.
    /// </summary>
    public const float Side = 900;
    public const float OrthographicSize = 140;

    private const float VignetteOpacity = 0.4f;

    private static readonly Color Night = Color.Hex(0x04162B);

    /// <summary>
    /// The background shows beyond the barrier, and holds only until SeaPainter sets the chapter's
    /// own colour.
    /// </summary>
    public static Camera Camera() =>
        new() { OrthographicSize = OrthographicSize, Background = SeaLook.AsDrawn.BeyondColor };

    public static Light Light() => new MapLight { Night = Night, SortingOrder = Depth.Daylight };

    /// <summary>Darkens the corners of the window, which leads the eye to the fleet.</summary>
    public static SceneObject Vignette() => new SceneObject("Vignette").With(new ScreenTint
    {
        Sprite = Resources.Sprite("Ui/Vignette"),
        Color = Night.WithAlpha(VignetteOpacity),
        SortingOrder = Depth.Daylight,
    });

    /// <summary>
    /// Its scale is the sea's size, its own sprite the deeps and banks, and its first child the water's colour.
    /// </summary>
    public static SceneObject Water() => new SceneObject("Water", new Transform { LocalScale = new Vector2(Side) })
        .With(
            new SpriteRenderer { Sprite = Resources.Sprite("Sea/Depths"), SortingOrder = Depth.Water + 1 },
            new Seabed { SortingOrder = Depth.Water + 2 },
            new SeaPainter())
        .WithChildren(
            new SceneObject("Colour").With(
                new SpriteRenderer { Sprite = Resources.Sprite("Sea/Water"), SortingOrder = Depth.Water }),
            Crests("CrestsFar", opacity: 0.09f, drift: new Vector2(-1.6f, -0.7f)),
            Crests("CrestsNear", opacity: 0.36f, drift: new Vector2(2.4f, -1.1f)),
            SeaBarrier.Build(Side));

    /// <summary>
    /// The shapes are read once per call, but an island is built only when its template runs the
    /// lambda.
    /// </summary>
    public static Template[] Islands() =>
        Array.ConvertAll(Resources.Json<IslandShape[]>("islands"), shape => new Template(() => Island(shape)));

    /// <summary>
    /// Opacity and drift are base values that WaveCrests multiplies by the chapter's swell: at a
    /// swell of 1.5, an opacity of 0.36 is drawn as 0.54.
    /// </summary>
    private static SceneObject Crests(string name, float opacity, Vector2 drift) => new SceneObject(name).With(
        new WaveCrests
        {
            Tile = Resources.Sprite($"Sea/{name}"),
            Opacity = opacity,
            Drift = drift,
            SortingOrder = Depth.Crests,
        });

    /// <summary>
    /// An outline point is an array of x, then y; one with fewer than two numbers throws.
    /// </summary>
    private static SceneObject Island(IslandShape shape) => new SceneObject("Island") { Layer = GameLayers.Map }.With(
        new SpriteRenderer { Sprite = Resources.Sprite(shape.Sprite), SortingOrder = Depth.Islands },
        new PolygonCollider { Points = Array.ConvertAll(shape.Outline, point => new Vector2(point)) });

    private sealed record IslandShape(string Sprite, float[][] Outline);
}
