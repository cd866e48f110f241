namespace Saltwake.Game.Scenes;

/// <summary>The indicators above an entity: a level badge, a reload ring around it, and a health bar on top.</summary>
internal static class IndicatorTemplates
{
    private const float HealthBarHeight = 4.6f;
    private const float BadgeScale = 0.75f;
    private const float RingSize = 5.8f;

    public static readonly EntityDetailsTemplates Standard = new(HealthBar, LevelBadge, ReloadRing);

    /// <summary>White text with the dark edge that it needs over the sea.</summary>
    public static WorldLabel Lettering(float size, int depth) =>
        new() { FontSize = size, OutlineWidth = 0.14f, SortingOrder = depth };

    private static SceneObject HealthBar()
    {
        var frame = Part("BarBack", 3);
        frame.Color = Theme.Ink;
        var (background, fill) = (Part("BarFill", 4), Part("BarFill", 5));
        var number = Lettering(3.3f, Depth.Indicators + 6);

        // The fill hangs from its left end, so that it shrinks towards it.
        var halfWidth = new Vector2(fill.Sprite!.Size.X / 2, 0);
        var leftEnd = Placed("Fill Origin", -halfWidth).WithChildren(Placed("Fill", halfWidth).With(fill));
        var slider = new WorldSpaceSlider
        {
            barFill = leftEnd.Transform,
            barText = number,
            backgroundRenderer = background,
        };
        return Placed("Health Bar", new Vector2(0, HealthBarHeight))
            .With(frame, background, number, slider)
            .WithChildren(leftEnd);
    }

    private static SceneObject LevelBadge() =>
        new SceneObject("Level", new Transform { LocalScale = new Vector2(BadgeScale) })
            .With(Part("LevelBadge", 1), Lettering(4, Depth.Indicators + 2))
            .WithChildren(Effects.LevelSparkle().Inactive());

    private static SceneObject ReloadRing()
    {
        var track = Part("Disc", -1);
        track.Color = Theme.Ink.WithAlpha(0.45f);
        var sweep = new SceneObject("Sweep").With(new SpriteRenderer
        {
            Sprite = track.Sprite,
            Color = Theme.Gold,
            Material = new RadialFillMaterial(),
            SortingOrder = Depth.Indicators,
        });
        var slider = new WorldSpaceSlider
        {
            sliderMode = SliderMode.Radial,
            barFill = sweep.Transform,
            backgroundRenderer = track,
        };
        return new SceneObject("Reload", new Transform { LocalScale = new Vector2(RingSize) })
            .With(track, slider)
            .WithChildren(sweep);
    }

    private static SpriteRenderer Part(string sprite, int height) =>
        new() { Sprite = Resources.Sprite($"Effects/{sprite}"), SortingOrder = Depth.Indicators + height };

    private static SceneObject Placed(string name, Vector2 position) =>
        new(name, new Transform { LocalPosition = position });
}
