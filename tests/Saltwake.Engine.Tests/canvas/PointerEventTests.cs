/*
 * Checks how pointer input becomes clicks, drags, wheel scrolling and button tints on a canvas.
 * The constructor builds a scrolling list with one button in it, and tests send inputs through
 * TestCanvas, which runs a frame after each, then read the click count, the scroll distance or the
 * tints. Positions are screen pixels with y growing upward, so dragging up scrolls further into
 * the list.
 */
namespace Saltwake.Engine.Tests.Canvas;

public sealed class PointerEventTests : IDisposable
{
    private readonly TestCanvas canvas = new();
    private readonly ScrollView list;
    private readonly Button button = new();
    private int clicks;

    /// <summary>A list 400 high over content 1400 high, with a button that straddles its lower edge.</summary>
    public PointerEventTests()
    {
        // The view covers y 500 to 900. The content begins 1000 below the view's bottom, so their
        // tops meet, and the button lands at 500 - 1000 + 900 = 400, reaching up to 700. Only its
        // part above 500 shows.
        var view = canvas.Add(new Rect(0, 500, 400, 400), null, new Image(), new RectMask());
        var content = canvas.Add(new Rect(0, -1000, 400, 1400), view);
        list = view.Add(new ScrollView { Content = content.RectTransform });
        canvas.Add(new Rect(0, 900, 400, 300), content, new Image(), button);
        button.Clicked += () => clicks++;
        canvas.Engine.Frames(1);
    }

    /// <summary>
    /// How far the content has moved up from its start: 0 at the top of the list, and 1400 - 400 =
    /// 1000 at its end.
    /// </summary>
    private float Scrolled => list.Content.AnchoredPosition.Y + 1000;

    public void Dispose() => canvas.Dispose();

    [Fact]
    public void AClickSurvivesATremorButNotADragOrAReleaseElsewhere()
    {
        canvas.Send(InputEvent.Down(new(200, 600)), InputEvent.Move(new(205, 605)), InputEvent.Up(new(205, 605)));
        Assert.Equal(1, clicks);

        canvas.Send(InputEvent.Down(new(200, 600)), InputEvent.Move(new(200, 650)), InputEvent.Up(new(200, 650)));
        Assert.Equal(1, clicks);

        // The release may be the first that is heard of the movement.
        canvas.Send(InputEvent.Down(new(200, 600)), InputEvent.Up(new(200, 650)));
        Assert.Equal(1, clicks);

        // With the list off nothing scrolls, so the click is refused only because x 600 is off the
        // button, which ends at 400.
        list.Enabled = false;
        canvas.Send(InputEvent.Down(new(200, 650)), InputEvent.Move(new(600, 650)), InputEvent.Up(new(600, 650)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheFirstFingerClicksAndASecondOneDoesNot()
    {
        var point = new Vector2(200, 600);

        // The second finger's whole tap falls within the first one's press and must neither click
        // nor spoil that press.
        canvas.Send(InputEvent.Down(point, 0), InputEvent.Down(point, 1), InputEvent.Up(point, 1));
        Assert.Equal(0, clicks);

        canvas.Send(InputEvent.Up(point, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressThatIsLetGoOfClicksAndDragsNothingMore()
    {
        // Without inertia the list stays where the drag left it, so the distance can be compared
        // exactly.
        list.Inertia = false;
        canvas.Send(InputEvent.Down(new(200, 600)));
        CanvasInput.LetGoOfPresses();
        canvas.Send(InputEvent.Up(new(200, 600)));
        Assert.Equal(0, clicks);

        canvas.Send(InputEvent.Down(new(200, 600)), InputEvent.Move(new(200, 650)));
        CanvasInput.LetGoOfPresses();
        canvas.Send(InputEvent.Move(new(200, 750)), InputEvent.Move(new(200, 600)), InputEvent.Up(new(200, 600)));
        // Only the 50 moved before the press was let go of counts; the later moves and the release
        // do nothing.
        Assert.Equal((0, 50f), (clicks, Scrolled));

        // The button now spans 450 to 750, and a new press works as usual.
        canvas.Click(200, 550);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WhatTheListCarriesFromUnderAStillPointerIsLeftAndWhatItBringsIsEntered()
    {
        var below = new Button();
        // Starts at y 100 to 400 on screen, so the two notches must scroll by more than 200 and
        // less than 500 to bring it under the pointer at 600.
        canvas.Add(new Rect(0, 600, 400, 300), list.Content.Owner, new Image(), below);
        var (point, notch) = (new Vector2(200, 600), new Vector2(0, -2));

        canvas.Send(InputEvent.Move(point), InputEvent.Wheel(notch));
        // The pointer itself doesn't move again, so the tints have to follow from the scrolling
        // alone.
        canvas.Engine.Frames(1);
        Assert.Equal((Tint.Normal, Tint.Highlighted), (TintOf(button), TintOf(below)));

        // A press that the list carries away clicks neither button, and leaves no tint behind.
        canvas.Send(InputEvent.Wheel(-notch), InputEvent.Down(point), InputEvent.Wheel(notch));
        canvas.Engine.Frames(1);
        canvas.Send(InputEvent.Up(point));
        Assert.Equal((0, Tint.Normal, Tint.Normal), (clicks, TintOf(button), TintOf(below)));

        // Finds the tint's place among the default colours. The array must keep the order of the
        // enum, and a colour that isn't in it gives -1, which is Unknown.
        static Tint TintOf(Button control) => (Tint)Array.IndexOf(
            [ColorBlock.Default.Normal, ColorBlock.Default.Highlighted, ColorBlock.Default.Pressed],
            control.TargetGraphic!.StateTint);
    }

    private enum Tint { Unknown = -1, Normal, Highlighted, Pressed }

    [Fact]
    public void AButtonIsOutOfReachBeyondItsMaskUnderACoverAndInADisabledGroup()
    {
        // Within the button, which begins at 400, but below the mask's edge at 500.
        canvas.Click(200, 450);

        var cover = canvas.Add(new Rect(0, 0, 1000, 1000), null, new Image());
        canvas.Click(200, 600);

        // The cover now lets the pointer through, so the next click fails only because of the
        // disabled group.
        cover.Add(new CanvasGroup { BlocksRaycasts = false });
        var group = list.Owner.Add(new CanvasGroup { Interactable = false });
        canvas.Click(200, 600);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        canvas.Click(200, 600);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The listeners run in the order they were added: count, destroy, throw. The third still runs
    /// after the second has destroyed the button, and the second click finds no button, so there is
    /// one click and one error.
    /// </summary>
    [Fact]
    public void AButtonMayDestroyItselfAndAFailingListenerIsLogged()
    {
        button.Clicked += button.Owner.Destroy;
        button.Clicked += () => throw new InvalidOperationException("Broken listener");

        canvas.Click(200, 600);
        canvas.Click(200, 600);

        Assert.Equal(1, clicks);
        Assert.Contains("Broken listener", Assert.Single(canvas.Engine.Errors));
    }

    [Fact]
    public void AListFollowsTheDragAndCoastsNoFurtherThanItsEndEvenWhileTheGameIsFrozen()
    {
        Time.Scale = 0;
        canvas.Send(InputEvent.Down(new(200, 550)));
        for (var y = 600; y <= 850; y += 50) canvas.Send(InputEvent.Move(new(200, y)));
        // The full 850 - 550, with nothing lost to the distance that tells a drag from a tremor.
        Assert.Equal(300, Scrolled, 0.1f);

        canvas.Send(InputEvent.Up(new(200, 850)));
        canvas.Engine.Seconds(3);

        // The release is fast, at 50 a frame, yet the list must come to rest exactly at its end.
        Assert.Equal(1000, Scrolled, 0.1f);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void APressStopsACoastingListAlsoOnAButtonInIt()
    {
        canvas.Send(InputEvent.Down(new(200, 520)), InputEvent.Move(new(200, 560)), InputEvent.Move(new(200, 600)));
        canvas.Send(InputEvent.Up(new(200, 600)));
        Assert.NotEqual(Vector2.Zero, list.Velocity);

        canvas.Send(InputEvent.Down(new(200, 700)));
        // Read after the press has had its frame, so any movement from here on means that the list
        // is still coasting.
        var held = Scrolled;
        canvas.Engine.Seconds(0.5f);

        Assert.Equal(held, Scrolled);
        canvas.Send(InputEvent.Up(new(200, 700)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AWheelTurnedDuringADragLeavesTheReleaseAsFastAsThePointer()
    {
        // The drag covers 60 before the wheel and 40 after it, and the wheel's step comes on top.
        canvas.Send(InputEvent.Down(new(200, 520)));
        for (var y = 530; y <= 580; y += 10) canvas.Send(InputEvent.Move(new(200, y)));
        canvas.Send(InputEvent.Wheel(new(0, -1)));
        for (var y = 590; y <= 620; y += 10) canvas.Send(InputEvent.Move(new(200, y)));
        Assert.Equal(100 + list.ScrollSensitivity, Scrolled, 0.1f);
        canvas.Send(InputEvent.Up(new(200, 620)));

        // The pointer goes 10 a frame, or 600 a second. A wheel step mistaken for dragging would
        // push the speed above that.
        Assert.InRange(list.Velocity.Y, 1, 10 / TestEngine.FrameSeconds);
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointerOnly()
    {
        canvas.Send(InputEvent.Move(new(700, 600)), InputEvent.Wheel(new(0, -1)));
        Assert.Equal(0, Scrolled);

        canvas.Send(InputEvent.Move(new(200, 600)), InputEvent.Wheel(new(0, -2)));
        Assert.Equal(2 * list.ScrollSensitivity, Scrolled, 0.1f);

        // Five notches back after two forward would overshoot, so the list must stop at its top,
        // where the normalized position is 1.
        canvas.Send(InputEvent.Wheel(new(0, 5)));
        Assert.Equal(1, list.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void TheWheelScrollsASidewaysListAlongItsLength()
    {
        var view = canvas.Add(new Rect(500, 500, 400, 400), null, new Image(), new RectMask());
        var content = canvas.Add(new Rect(0, 0, 1400, 400), view);
        var sideways = view.Add(
            new ScrollView { Content = content.RectTransform, Horizontal = true, Vertical = false });
        canvas.Engine.Frames(1);

        canvas.Send(InputEvent.Move(new(700, 700)), InputEvent.Wheel(new(0, -2)));

        // The vertical wheel moves the content left, hence the negative x.
        Assert.Equal(-2 * sideways.ScrollSensitivity, content.RectTransform.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void AListShorterThanItsViewStaysWhereItsPivotPutsIt()
    {
        var view = canvas.Add(new Rect(500, 500, 400, 400), null, new Image(), new RectMask());
        // With pivot and anchors at the top left, the content fills y 800 to 900, so the inputs at
        // 850 do hit it.
        var content = canvas.Add(new Rect(0, 0, 400, 100), view, new Image()).RectTransform;
        (content.Pivot, content.AnchorMin, content.AnchorMax) = (Anchor.TopLeft, Anchor.TopLeft, Anchor.TopLeft);
        content.AnchoredPosition = Vector2.Zero;
        view.Add(new ScrollView { Content = content });
        canvas.Engine.Frames(1);

        canvas.Send(InputEvent.Move(new(700, 850)), InputEvent.Wheel(new(0, -1)));
        canvas.Send(InputEvent.Down(new(700, 850)), InputEvent.Move(new(700, 600)), InputEvent.Up(new(700, 600)));
        // Leaves time for any glide or return to finish before the place is checked.
        canvas.Engine.Seconds(1);

        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }
}
