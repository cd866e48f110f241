namespace Saltwake.Game.Scenes;

/// <summary>The side mission's panel, and the tick or cross that takes its place when the mission ends.</summary>
internal static class MissionPanel
{
    // The panel is laid out large, for its announcement in the middle of the screen, and rests at this scale.
    private const float RestingScale = 0.5f;

    private static readonly Vector2 Size = new(1024, 380);

    // The resting panel's centre: its top right corner lies just under the run's earnings, in line with them.
    private static readonly Vector2 RestingPlace = new Vector2(-Space.M, -242) - Size * RestingScale / 2;

    /// <summary>Adds both panels to the display. What it returns belongs on the mission manager's object.</summary>
    public static PopUpMissionUISubscriber Build(SceneObject display)
    {
        var rewards = Row(Reward(SpriteKey.Cash, out var cash), Reward(SpriteKey.Gem, out var gems)).Spaced(Space.XL);
        var panel = Box("Mission Panel",
                Picture("Ui/WhitePanel").Stretch().Out(out Image background).Rounded(),
                Picture("Ui/Frame", Color.White.WithAlpha(0.55f)).Stretch().Rounded(),
                Label(out var title, 72).Named("Mission Title").Outlined().OneLine()
                    .Size(Size.X - 2 * Space.L, 100).CentredOn(Anchor.Center, 0, 112),
                Detail(Bar(out var progress, Theme.Gold, 64), 10),
                Detail(rewards, -104))
            .Background("Ui/WhitePanel", Theme.Ink).Rounded()
            .Size(Size.X, Size.Y).CentredOn(Anchor.TopRight, RestingPlace.X, RestingPlace.Y)
            .With(new CanvasGroup()).Inactive();
        panel.Transform.LocalScale = new Vector2(RestingScale);

        var result = Box("Mission Result", BoldLabel(out var mark, 110).Stretch())
            .Background("Ui/Circle", Theme.Ink)
            .WithChildren(Picture("Ui/Ring", Theme.Green).Stretch())
            .Size(180).CentredOn(Anchor.TopRight, RestingPlace.X, RestingPlace.Y)
            .With(new CanvasGroup(), new UIPanelSettings { toggleBackgroundDarkness = false }).Inactive();

        display.WithChildren(panel, result);
        return new PopUpMissionUISubscriber
        {
            popUpMissionPanel = panel,
            backgroundColourImage = background,
            missionName = title,
            progressSlider = progress,
            cashText = cash,
            gemText = gems,
            missionResultPanel = result,
            resultText = mark,
        };
    }

    private static SceneObject Rounded(this SceneObject piece) =>
        piece.Corners(1 / RestingScale);

    private static SceneObject Detail(SceneObject content, float y) =>
        Row(content).Named("Detail").Size(Size.X - 2 * Space.XL, 110).CentredOn(Anchor.Center, 0, y)
            .With(new CanvasGroup());

    private static SceneObject Reward(SpriteKey icon, out Label amount) =>
        Row(Icon(icon, 104), Label(out amount, 72).Named($"{icon} Reward").Outlined().OneLine());
}
