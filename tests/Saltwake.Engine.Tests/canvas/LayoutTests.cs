/*
 * Checks the sizes and places that the layout components give their children, and how images are
 * sliced and masked. Tests build boxes on a TestCanvas, run a frame so that the layout is worked
 * out, and read the resulting rectangles; the last two also draw. Sizes are in canvas units, which
 * equal pixels until a test resizes the screen.
 */
namespace Saltwake.Engine.Tests.Canvas;

public sealed class LayoutTests : IDisposable
{
    private readonly TestCanvas canvas = new();

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// In these three windows a unit is half a pixel, the smaller of width / 1080 and height /
    /// 1920. The margins are left, top, right and bottom, so 10 + 30 units go from the width and 20
    /// + 40 from the height. On screen that puts the corner at (10 / 2, 40 / 2) = (5, 20).
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(540, 1200, 1080, 2400)]
    [InlineData(1920, 960, 3840, 1920)]
    public void AStretchedChildFollowsTheWindow(int width, int height, float unitsAcross, float unitsHigh)
    {
        var child = canvas.Add(default).RectTransform;
        child.Stretch(new Margins(10, 20, 30, 40));

        Screen.Resize(width, height);
        canvas.Engine.Frames(1);

        Assert.Equal(new Vector2(unitsAcross - 40, unitsHigh - 60), child.Size);
        Assert.Equal(new Rect(5, 20, width - 20, height - 30), child.ScreenRect);
    }

    /// <summary>
    /// Spacing takes 10 first. Of 410, 400 is left, and the 100 beyond the preferred 100 + 200 goes
    /// to the flexible child. Of 210, 200 is left, halfway between the minimums (100) and the
    /// preferred widths (300), so each child gets half of its own range: 50 + 25 and 50 + 75. At 50
    /// the children keep their minimums and overflow the row.
    /// </summary>
    [Theory]
    [InlineData(410, 100, 300)]
    [InlineData(310, 100, 200)]
    [InlineData(210, 75, 125)]
    [InlineData(50, 50, 50)]
    public void ARowGivesSpareRoomToTheFlexibleAndShrinksNoFurtherThanTheMinimum(float width, float first, float second)
    {
        var row = canvas.Add(new Rect(0, 0, width, 80), null, new RowLayout { Spacing = 10 });
        var a = canvas.Add(default, row, new LayoutElement { MinWidth = 50, PreferredWidth = 100 }).RectTransform;
        var b = canvas.Add(default, row, new LayoutElement { MinWidth = 50, PreferredWidth = 200, FlexibleWidth = 1 });
        canvas.Engine.Frames(1);

        Assert.Equal((first, second), (a.Size.X, b.RectTransform.Size.X));
        Assert.Equal(a.ScreenRect.Right + 10, b.RectTransform.ScreenRect.X);
    }

    /// <summary>
    /// The room is 300. A preferred 400 is held to it, but a minimum of 350 overrides it.
    /// ExpandWidth fills the room only for a child that leaves its flexible width unset: an
    /// explicit 0 keeps it at its preferred 100.
    /// </summary>
    [Theory]
    [InlineData(false, null, 100f, null, 100f)]
    [InlineData(false, null, 400f, null, 300f)]
    [InlineData(false, 350f, 400f, null, 350f)]
    [InlineData(false, null, 100f, 1f, 300f)]
    [InlineData(true, null, 100f, null, 300f)]
    [InlineData(true, null, 100f, 0f, 100f)]
    public void AColumnMakesAChildAsWideAsItPrefersWithinTheRoomOrAsWideAsItselfIfFlexible(
        bool expandWidth, float? minWidth, float preferredWidth, float? flexibleWidth, float width)
    {
        var column = canvas.Add(new Rect(0, 0, 300, 500), null, new ColumnLayout { ExpandWidth = expandWidth });
        var child = canvas.Add(default, column,
            new LayoutElement { MinWidth = minWidth, PreferredWidth = preferredWidth, FlexibleWidth = flexibleWidth });
        canvas.Engine.Frames(1);

        Assert.Equal(width, child.RectTransform.Size.X);
    }

    [Fact]
    public void AFittedColumnFollowsChangesDeepInsideIt()
    {
        var column = canvas.Add(new Rect(0, 0, 500, 0), null,
            new ColumnLayout { Padding = new Margins(5) }, new SizeFitter { FitHeight = true });
        var grid = canvas.Add(default, column, new GridLayout { Columns = 2, CellSize = new(40), Spacing = new(10) });
        var cells = Enumerable.Range(0, 3).Select(_ => canvas.Add(default, grid)).ToArray();
        var footer = new LayoutElement { PreferredHeight = 7 };
        canvas.Add(default, column, footer);

        // The changes add up, so their order matters. Padding takes 10, and three cells in two
        // columns make two rows of 40 + 10 + 40 = 90, so with the footer's 7 the height is 107.
        // One cell fewer leaves a single row: 10 + 40 + 7 = 57.
        Assert.Equal(107, HeightAfter(() => { }));
        Assert.Equal(57, HeightAfter(() => cells[0].SetActive(false)));
        Assert.Equal(70, HeightAfter(() => footer.PreferredHeight = 20));
        Assert.Equal(50, HeightAfter(() => footer.IgnoreLayout = true));
        Assert.Equal(10, HeightAfter(grid.Destroy));

        float HeightAfter(Action change)
        {
            change();
            canvas.Engine.Frames(1);
            return column.RectTransform.Size.Y;
        }
    }

    [Fact]
    public void ASettledLayoutIsNotWorkedOutAgain()
    {
        var probe = new MeasuredGraphic();
        canvas.Add(default, canvas.Add(new Rect(0, 0, 100, 100), null, new RowLayout()), probe);
        canvas.Engine.Frames(1);
        var measured = probe.TimesMeasured;

        canvas.Engine.Frames(10);
        App.Draw();

        // Without this a probe that was never measured at all would pass.
        Assert.NotEqual(0, measured);
        Assert.Equal(measured, probe.TimesMeasured);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAndIsCutByItsMask()
    {
        var region = new TextureRegion(new Texture(4, 4), new Rect(0, 0, 1, 1));
        var sprite = new Sprite("Frame", new Vector2(40), _ => region) { Border = new Margins(10) };
        var mask = canvas.Add(new Rect(0, 0, 150, 100), null, new RectMask());
        canvas.Add(new Rect(0, 0, 300, 100), mask, new Image { Sprite = sprite });

        var picture = App.Draw();

        // The borders cut the image into 3 × 3 pieces. The right-hand column, from 290 to 300,
        // lies wholly beyond the mask's edge at 150, which leaves 6.
        Assert.Equal(6, picture.QuadCount);
        Assert.Equal(new Rect(0, 0, 150, 100), picture.Batches[0].Clip);
        // The corner stays 10 units in size, so its inner point is at y 100 - 10 = 90, and its
        // share of the texture is 10 / 40 = 0.25.
        Assert.Equal((new Vector2(10, 90), new Vector2(0.25f)), (picture.Vertices[1].Position, picture.Vertices[1].Uv));
    }

    /// <summary>
    /// Counts its measurements. A layout pass may measure it more than once, by axis, so the test
    /// compares counts instead of expecting a fixed one.
    /// </summary>
    private sealed class MeasuredGraphic : Graphic, ILayoutSize
    {
        public int TimesMeasured { get; private set; }

        public LayoutSize Measure(Axis axis)
        {
            TimesMeasured++;
            return new LayoutSize(10, 10);
        }

        protected internal override void Draw(CanvasPainter painter) { }
    }
}
