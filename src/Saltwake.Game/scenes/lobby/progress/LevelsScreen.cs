/*
 * Shows the chapter's levels as cards in a pager. The constructor builds the panel around an empty
 * pager and links it to the step buttons and to a LevelSelectController. Open fills in the pages
 * on first use, picks the starting page and reveals the panel. Levels are counted from 1 in
 * BestLevel and in names, but pages from 0.
 */
namespace Saltwake.Game.Scenes;

/// <summary>The panel behind the chapter's picture: its levels to leaf through, and what waits in each.</summary>
internal sealed class LevelsScreen
{
    private const float CardHeight = 440;
    private const float ScaleOnePageAway = 0.78f;
    private const float NameFadeSeconds = 0.15f;

    private readonly SceneObject pages;
    private readonly QoScrollSnapBehaviour pager = new()
    {
        forceSize = true,
        widthMultiplier = 0.5f,
        decelerationRate = 12,
        decelarationLimit = 600,
    };

    public LevelsScreen()
    {
        var view = PagedView("Level Pager", pager).Height(CardHeight + Space.M);
        // The pager's content object, kept so that Open can hang the pages on it later.
        pages = view.Require<ScrollView>().Content.Owner;

        Panel = Surfaces.Panel("Levels",
                Heading("LEVELS"),
                Well(view).Padded(Space.XS, Space.M),
                Row(
                    StepButton(Pointing.Left).Out(out Button previous),
                    BoldLabel(out var name, TextSize.Heading, Theme.Gold).Named("LevelName").Grow(),
                    StepButton(Pointing.Right).Out(out Button next)),
                CloseButton())
            .With(new LevelSelectController
            {
                scrollSnapBehaviour = pager,
                lvlName = name,
                animator = isFocused =>
                    Tween.To(name, () => name.Alpha, alpha => name.Alpha = alpha, isFocused ? 1 : 0, NameFadeSeconds),
            });
        (pager.prevButton, pager.nextButton) = (previous, next);
    }

    public SceneObject Panel { get; }

    private static int BestLevel => ChapterProgressionManager.Instance.bestLevelInChapter;

    /// <summary>Opens on the best level. The pages are made only now, when the chapter is known.</summary>
    public void Open()
    {
        // Pages that exist are kept, so later calls just reveal the panel.
        if (pages.Children.Count == 0)
        {
            var count = LevelConfigManager.Instance.GetTotalLevelCount();
            pages.WithChildren([.. Enumerable.Range(0, count).Select(Page)]);
            // Turns the level into a page and keeps it in range. With 10 levels, best level 7
            // gives page 6, 12 gives page 9, and 0 gives page 0. It is set before the panel is
            // revealed.
            pager.startingPage = Math.Max(Math.Min(BestLevel, count) - 1, 0);
        }

        UIDelegation.Instance.RevealElement(Panel);
    }

    private static SceneObject StepButton(Pointing way) =>
        SkinnedButton(ButtonSkin.Blue, null, Arrow(way, IconSize)).Named($"{way}Button").Size(160, 112);

    private static SceneObject Page(int index)
    {
        // The index must be that of an existing level, as a missing entry would fail on the next
        // use. Open passes 0 to count - 1.
        var entry = LevelConfigManager.Instance.GetLevelEntry(index)!;
        var task = entry.levelData.TryGetMissionType(out var mission)
            ? PopUpMissionUISubscriber.TitleOf(mission)
            : "ENEMY FLEET";
        // The best level itself does not count as won: with best level 7, index 5 (level 6) gets
        // the check mark and index 6 does not.
        var isWon = index + 1 < BestLevel;

        var card = Card(
                LevelProgressScrollViewPopulator.GetMinimapIconTemplate(index)().Size(200)
                    .Tinted(LevelProgressScrollViewPopulator.GetIconColor(entry)),
                Label(task).Height(110))
            .Spaced(Space.M).Size(400, CardHeight).CentredOn(Anchor.Center);
        if (isWon) card.AddChild(Icon("Check", 72).Named("Won").At(Anchor.TopRight, -Space.M, -Space.M));

        // The card is scaled inside its box, so the page itself keeps its size. Halfway, at
        // nearness 0.5, the scale is 0.89.
        return Box($"Level_{index + 1}", card).With(new QoScrollSnapItem
        {
            animator = nearness => card.Transform.LocalScale = new Vector2(float.Lerp(ScaleOnePageAway, 1, nearness)),
        });
    }
}
