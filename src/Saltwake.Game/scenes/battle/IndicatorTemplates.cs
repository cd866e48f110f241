namespace Saltwake.Game.Scenes;

/// <summary>The indicators above an entity: a level badge, a reload ring around it, and a health bar on top.</summary>
internal static class IndicatorTemplates
{
    // At the camera's nearest zoom this is just over the 22 canvas units that the smallest text may have.
    private const float NumberSize = 3.25f;
    private const float RingSize = 4.6f;

    // They sit low in the block above the hull, so that in a melee they hide as little as can be of the ships beyond.
    private static readonly Vector2 BadgePlace = new(0, -3.4f);
    private static readonly Vector2 HealthBarPlace = new(0, 0.2f);
    private static readonly Vector2 NumberPlace = new(0, 1.9f);

    public static readonly EntityDetailsTemplates Standard = new(HealthBar, LevelBadge, ReloadRing);

    /// <summary>White text with the dark edge that it needs over the sea.</summary>
    public static WorldLabel Lettering(float size, int depth) =>
        new() { FontSize = size, OutlineWidth = 0.14f, SortingOrder = depth };

    private static SceneObject HealthBar()
    {
        var frame = Part("BarBack", 3);
        frame.Color = Theme.Ink;
        var (background, fill) = (Part("BarFill", 4), Part("BarFill", 5));
        var number = Lettering(NumberSize, Depth.Indicators + 6);

        // The fill hangs from its left end, so that it shrinks towards it.
        var halfWidth = new Vector2(fill.Sprite!.Size.X / 2, 0);
        var leftEnd = Placed("Fill Origin", -halfWidth).WithChildren(Placed("Fill", halfWidth).With(fill));
        var slider = new WorldSpaceSlider
        {
            barFill = leftEnd.Transform,
            barText = number,
            backgroundRenderer = background,
        };
        return Placed("Health Bar", HealthBarPlace)
            .With(frame, background, slider)
            .WithChildren(leftEnd, Placed("Number", NumberPlace).With(number));
    }

    private static SceneObject LevelBadge() =>
        Placed("Level", BadgePlace)
            .With(Part("LevelBadge", 1), Lettering(NumberSize, Depth.Indicators + 2))
            .WithChildren(Effects.LevelSparkle().Inactive());

    private static SceneObject ReloadRing()
    {
        var track = Part("ReloadRing", -1);
        track.Color = Theme.Ink.WithAlpha(0.25f);
        var sweep = new SceneObject("Sweep").With(new SpriteRenderer
        {
            Sprite = track.Sprite,
            Color = Color.White.WithAlpha(0.8f),
            Material = new RadialFillMaterial(),
            SortingOrder = Depth.Indicators,
        });
        var slider = new WorldSpaceSlider
        {
            sliderMode = SliderMode.Radial,
            barFill = sweep.Transform,
            backgroundRenderer = track,
        };
        return new SceneObject("Reload", new Transform { LocalPosition = BadgePlace, LocalScale = new(RingSize) })
            .With(track, slider)
            .WithChildren(sweep);
    }

    private static SpriteRenderer Part(string sprite, int height) =>
        new() { Sprite = Resources.Sprite($"Effects/{sprite}"), SortingOrder = Depth.Indicators + height };

    private static SceneObject Placed(string name, Vector2 position) =>
        new(name, new Transform { LocalPosition = position });
}
