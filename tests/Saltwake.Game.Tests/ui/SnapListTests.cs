/*
 * Checks a sideways list that brings its nearest item to the centre, built here from its real
 * components on a canvas above the lobby. The constructor connects them: the populator fills the
 * content, the scale controller selects and enlarges the item at the centre, and the snap
 * controller glides it there. Tests then drag or wheel the list and let time pass. A selected
 * index counts all children of the content, spacers and connectors included, so item n has index
 * 2n + 2.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class SnapListTests : IDisposable
{
    /// <summary>
    /// From one item's centre to the next: half of 200, a connector of 100, and half of 200 again.
    /// </summary>
    private const float ItemPitch = 300;

    private readonly HeadlessGame game = HeadlessGame.InLobby();
    private readonly ScrollView list;
    private readonly ScrollViewScaleController scaler;
    private readonly ThreeItems populator;

    public SnapListTests()
    {
        // The fitter widens the content with its cells, which gives the view something to scroll.
        var content = RectTransform.Create("Content").With(new RowLayout(), new SizeFitter { FitWidth = true });
        var view = RectTransform.Create("Snap List").With(new Image()).WithChildren(content);
        view.RectTransform.SizeDelta = new Vector2(800, 200);
        list = view.Add(new ScrollView { Content = content.RectTransform, Horizontal = true, Vertical = false });
        scaler = view.Add(new ScrollViewScaleController
        {
            scrollRect = list,
            content = list.Content,
            trackViewportCenter = true,
        });
        view.Add(new ScrollViewSnapController { scrollRect = list, scaleController = scaler });
        populator = view.Add(new ThreeItems
        {
            contentContainer = list.Content,
            scaleController = scaler,
            mainItemTemplate = () => Cell(200),
            intermediateTemplate = () => Cell(100),
        });
        // The high sorting order puts the list above the lobby, so that touches and the wheel
        // reach it.
        Scene.Active.Add(
            RectTransform.Create("Canvas").With(new CanvasRoot { SortingOrder = 10_000 }).WithChildren(view));
        populator.Populate();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void RebuildingLeavesOneSetOfItemsBetweenSpacers()
    {
        // The constructor has filled the list once already, so items left from that time would
        // show up as duplicates below.
        populator.Populate();
        Assert.Equal(
            [
                "Leading_Main_Spacer", "Leading_Intermediate_Spacer", "Item_0", "Intermediate_0", "Item_1",
                "Intermediate_1", "Item_2", "Trailing_Intermediate_Spacer", "Trailing_Main_Spacer",
            ],
            list.Content.Owner.Children.Select(child => child.Name));
        // The populator's own record must point to the new items, not to those it has removed.
        Assert.Same(game.Find("Item_2"), populator.GetMainItem(2)!.Owner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNearestItemGlidesToTheCentreAndGrowsWithItsConnectors(bool byWheel)
    {
        list.HorizontalNormalizedPosition = 0;
        // The list settles on its first item before the handler is added, so only the selection
        // made by the gesture is recorded.
        game.Seconds(0.5f);
        List<int> selections = [];
        scaler.OnSelectedMainItemChanged += selections.Add;

        if (byWheel) game.Wheel("Snap List", -2);
        else game.Drag("Snap List", new Vector2(-0.7f * ItemPitch, 0));
        game.Seconds(1);

        // Index 4 is Item_1, and a single entry means that the selection did not flicker on the
        // way.
        Assert.Equal([4], selections);
        Assert.Equal(Screen.Width / 2f, populator.GetMainItem(1)!.ScreenRect.Center.X, 0.5f);
        // Full size belongs to children 3, 4 and 5, which are Item_1 and the connectors on either
        // side of it.
        Assert.Equal(
            [0.7f, 0.7f, 0.7f, 1, 1, 1, 0.7f, 0.7f, 0.7f],
            list.Content.Owner.Children.Select(child => child.Transform.LocalScale.X));
    }

    [Fact]
    public void AListDraggedBackFromItsEndSettlesOnItsLastItem()
    {
        list.HorizontalNormalizedPosition = 1;
        // A pull of 60 is less than half the pitch, so the last item is still the nearest.
        game.Seconds(0.5f).Drag("Snap List", new Vector2(0.2f * ItemPitch, 0)).Seconds(1);

        Assert.Equal(Screen.Width / 2f, populator.GetMainItem(2)!.ScreenRect.Center.X, 0.5f);
        Assert.Equal(6, scaler.SelectedMainItemIndex);
    }

    [Fact]
    public void AWheelNotchDuringADragLeavesTheListUnderTheFinger()
    {
        list.HorizontalNormalizedPosition = 0;
        var point = game.Seconds(0.5f).Find("Snap List").RectTransform.ScreenRect.Center;
        game.Send(InputEvent.Down(point));
        for (var step = 1; step <= 10; step++) game.Send(InputEvent.Move(point - new Vector2(12 * step, 0)));

        game.Send(InputEvent.Wheel(new Vector2(0, -1))).Frames(1);
        // Taken after the notch has had its frame, so what is tested is that no glide follows
        // while the finger is down.
        var held = list.HorizontalNormalizedPosition;
        game.Seconds(0.5f);
        Assert.Equal(held, list.HorizontalNormalizedPosition, 0.001f);

        game.Send(InputEvent.Up(point - new Vector2(120, 0))).Seconds(1);
        Assert.Equal(Screen.Width / 2f, populator.GetMainItem(1)!.ScreenRect.Center.X, 0.5f);
    }

    private static SceneObject Cell(float width) =>
        RectTransform.Create("Cell").With(new LayoutElement { PreferredWidth = width, PreferredHeight = 100 });

    /// <summary>
    /// The least that the populator needs: a fixed count, and cells left as the templates make
    /// them.
    /// </summary>
    private sealed class ThreeItems : AlternatingScrollViewPopulator
    {
        protected override int ItemCount => 3;

        protected override void ModifyMainItem(SceneObject mainItem, int itemIndex) { }
    }
}
