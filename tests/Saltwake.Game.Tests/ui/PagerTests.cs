/*
 * Checks the lobby's row of five pages and the tab bar that goes with it: where drags, taps, locks
 * and a change of screen size leave them. xUnit creates a new instance for each case, so each one
 * has its own lobby, which starts on page 2 and is disposed afterwards. AssertSettlesOn is the
 * common measure: it lets a glide finish, then compares the page, the selector and the tabs.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class PagerTests : IDisposable
{
    // Long enough for a glide of a whole page to arrive.
    private const float GlideSeconds = 1.5f;

    /// <summary>
    /// The index is the page number that the pager and the tab bar use.
    /// </summary>
    private static readonly string[] Pages = ["Shop Page", "Locked Page", "Start Page", "Research Page", "Core Page"];

    private readonly HeadlessGame game = HeadlessGame.InLobby();

    private QoScrollSnapBehaviour Pager => game.Find("Pager").Require<QoScrollSnapBehaviour>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// From page 2, a flick of 200 in 0.1 seconds turns the page, but 40 is too short, and 200 over
    /// a whole second too slow. A slow drag of 700 goes far enough by itself. Locked pages are
    /// passed over: with 1 locked a drag back ends on 0, and with 0, 1 and 3 locked it has nowhere
    /// to go and stays on 2.
    /// </summary>
    [Theory]
    [InlineData("", -200, 0.1f, 3)]
    [InlineData("", -40, 0.1f, 2)]
    [InlineData("", -200, 1, 2)]
    [InlineData("", -700, 1, 3)]
    [InlineData("1", 200, 0.1f, 0)]
    [InlineData("1", 700, 1, 0)]
    [InlineData("013", -200, 0.1f, 4)]
    [InlineData("013", 200, 0.1f, 2)]
    [InlineData("34", -700, 1, 2)]
    public void ADragEndsOnAnOpenPageWithoutPressingTheButtonUnderIt(
        string locked, float distance, float seconds, int page)
    {
        // Each character is one page number, so "013" locks pages 0, 1 and 3.
        foreach (var digit in locked) Pager.SetLock(digit - '0', true);

        game.Drag("PlayButton", new Vector2(distance, 0), seconds);

        AssertSettlesOn(page);
        // The drag begins on the play button, so a release taken for a tap would have started a
        // run.
        Assert.False(MatchManager.Instance.gameStarted);
    }

    [Fact]
    public void ALockedPageShowsALockLosesThePlayerAndOpensAgain()
    {
        var icon = game.Find("ResearchTab/Icon").Require<Image>();
        var notices = game.Find("ResearchTab").Require<QoTabBarItem>().noticeHolder;
        var ownIcon = icon.Sprite;
        game.Tap("ResearchTab");
        AssertSettlesOn(3);

        // The player stands on page 3 at this moment, so the lock has to move them, here on to 4,
        // and a tap on the locked tab must not bring them back.
        Pager.SetLock(3, true);
        Assert.Same(Pager.lockedPageIcon, icon.Sprite);
        Assert.False(notices.ActiveSelf);
        game.Tap("ResearchTab");
        AssertSettlesOn(4);

        Pager.SetLock(3, false);
        Assert.Same(ownIcon, icon.Sprite);
        Assert.True(notices.ActiveSelf);
        game.Tap("ResearchTab");
        AssertSettlesOn(3);
    }

    [Fact]
    public void AMinimumPageDrawsThePlayerOnAndHoldsEveryDrag()
    {
        Pager.SetMinimumPage(3);
        AssertSettlesOn(3);

        game.Drag("Research Page", new Vector2(700, 0), seconds: 1);

        // Measured before AssertSettlesOn gives a glide any time, so the page must have held
        // still, not sprung back.
        Assert.Equal(Screen.SafeArea.X, game.Find("Research Page").RectTransform.ScreenRect.X, 1f);
        AssertSettlesOn(3);
    }

    [Fact]
    public void AListOnAPageScrollsUpAndDownAndTurnsThePageSideways()
    {
        var list = game.Tap("ResearchTab").Seconds(GlideSeconds).Find("Research Page").GetInChildren<QoScrollRect>()!;
        var node = game.Find("Branch_1/Node").Transform;

        game.Drag(node.Position, new Vector2(-30, 100));
        AssertSettlesOn(3);
        Assert.InRange(list.NormalizedPosition.Y, 0, 0.95f);

        // The wait lets the list stop coasting, so that a later change in its height could only
        // come from the sideways drag.
        var scrolled = game.Seconds(3).Find("Research Page").GetInChildren<QoScrollRect>()!.NormalizedPosition;
        game.Drag(node.Position, new Vector2(-100, 30), 0.1f);
        AssertSettlesOn(4);
        Assert.Equal(scrolled.Y, list.NormalizedPosition.Y, 0.001f);
        // Both drags began on a research node, and neither may count as a tap on it.
        Assert.False(game.Find("UpgradePopup").IsActive);
    }

    [Fact]
    public void ACoastWithNoOpenPageToEndOnChoosesOnlyOnce()
    {
        var chosen = 0;
        Pager.snapToFirst = false;
        Pager.onScrollToPage += _ => chosen++;
        // With all pages locked and snapToFirst off, the coast finds no page to end on.
        for (var page = 0; page < Pages.Length; page++) Pager.SetLock(page, true);

        game.Drag("PlayButton", new Vector2(-300, 0), seconds: 1).Seconds(2);

        // A search repeated in every frame of the coast would raise the count far above 1.
        Assert.Equal(1, chosen);
    }

    [Fact]
    public void TheTabSelectorFollowsADragBetweenTwoTabs()
    {
        var start = game.Find("PlayButton").RectTransform.ScreenRect.Center;
        game.Send(InputEvent.Down(start));
        // The finger stays down after moving 150, so the selector is read in mid-drag.
        for (var step = 1; step <= 10; step++) game.Send(InputEvent.Move(start - new Vector2(15 * step, 0))).Frames(1);

        var tab = game.Find("Tab Bar").Require<QoTabBar>();
        var (from, to) = (tab.buttons[2].ScreenRect.X, tab.buttons[3].ScreenRect.X);
        // If the tabs began at 200 and 300, the selector would have to lie between 210 and 290,
        // clearly off both.
        Assert.InRange(tab.selector.ScreenRect.X, from + 0.1f * (to - from), to - 0.1f * (to - from));
    }

    [Theory]
    [InlineData(300, 1000)]
    [InlineData(1600, 700)]
    [InlineData(333, 333)]
    public void ResizingKeepsThePageEvenInMidGlide(int width, int height)
    {
        game.Tap("CoreTab");

        // No wait comes between the tap and the resize, so the glide from 2 to 4 must go on in the
        // new measures.
        Screen.Resize(width, height);

        AssertSettlesOn(4);
        game.Tap("StartTab").Tap("PlayButton");
        Assert.Empty(game.Errors);
    }

    private void AssertSettlesOn(int page)
    {
        game.Seconds(GlideSeconds);
        var (shown, tab) = (game.Find(Pages[page]).RectTransform.ScreenRect, game.Find("Tab Bar").Require<QoTabBar>());
        Assert.Equal(page, Pager.CurrentPage);
        Assert.Equal(Screen.SafeArea.X, shown.X, 1f);
        Assert.Equal(Screen.SafeArea.Right, shown.Right, 1f);
        Assert.Equal(tab.buttons[page].ScreenRect.X, tab.selector.ScreenRect.X, 1f);
        Assert.Equal(tab.buttons[page].ScreenRect.Right, tab.selector.ScreenRect.Right, 1f);
        // Only the chosen tab spells out its page, and it is the wider for it.
        Assert.Equal(
            tab.buttons.Select((_, other) => other == page ? 1f : 0f),
            tab.buttons.Select(button => button.Owner.Require<QoTabBarItem>().title.Alpha));
        Assert.All(tab.buttons.Where((_, other) => other != page),
            button => Assert.True(button.ScreenRect.Width < tab.buttons[page].ScreenRect.Width));
    }
}
