/*
 * Draws small scenes and inspects the resulting vertices, atlas pixels and log entries, covering
 * the way from SVG drawings through the texture atlas to the finished picture. The constructor
 * sets the camera so that one world unit is PixelsPerUnit pixels, which lets DrawnCorners turn
 * vertices back into world units and AreaOf measure them. Vertices come in groups of four, one
 * group to a quad. The engine must exist before the camera is added, and Dispose ends it after the
 * test.
 */
namespace Saltwake.Engine.Tests.Rendering;

public sealed class RenderingTests : IDisposable
{
    private const float PixelsPerUnit = 4;

    private readonly TestEngine engine = new();
    private readonly Camera camera;

    /// <summary>
    /// The orthographic size is half the height of the view in world units, hence the division by
    /// two.
    /// </summary>
    public RenderingTests() =>
        camera = Scene.Active.Add("Camera", new Camera { OrthographicSize = Screen.Height / 2f / PixelsPerUnit });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EveryDrawingOfTheContentCanBeRasterisedAndShowsSomething()
    {
        var paths = Directory.GetFiles(Resources.Directory, "*.svg", SearchOption.AllDirectories);

        Assert.NotEmpty(paths);
        Assert.All(paths, path => Assert.Contains(PixelsOf(new SvgFile(path), 48), pixel => pixel != 0));
    }

    [Fact]
    public void ARepaintExchangesColoursInOneGoAndLeavesTheOriginalAlone()
    {
        // The two swaps form a chain: applied one after the other, white would turn red and then
        // blue. The expected red shows that a colour is looked up only once.
        var repaint = new Repaint("Test", new Dictionary<string, string> { ["#FFF"] = "#F00", ["#F00"] = "#00F" });
        var file = new SvgFile(Path.Combine(Resources.Directory, "Sprites", "Ui", "Circle.svg"), repaint);

        // Index 40 is the middle of a 9 by 9 picture: row 4 times 9, plus column 4.
        Assert.Equal(new Color(1, 0, 0).Pack(), PixelsOf(file, 9)[40]);
        Assert.Same(Resources.Sprite("Ui/Circle", repaint), Resources.Sprite("Ui/Circle", repaint));
        Assert.NotSame(Resources.Sprite("Ui/Circle"), Resources.Sprite("Ui/Circle", repaint));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(27)]
    public void ASpriteIsRasterisedAboutAsFinelyAsItIsDrawn(float pixelsPerUnit)
    {
        var sprite = Resources.Sprite("Entities/Friend/Basic");

        var (texture, uv) = sprite.RegionFor(pixelsPerUnit);

        // The region's height in texture pixels is divided by the height drawn on screen. The
        // ratio may fall slightly below one, but must not exceed twice the resolution needed.
        Assert.InRange(uv.Height * texture.Height / (sprite.Size.Y * pixelsPerUnit), 0.9f, 2);
    }

    [Fact]
    public void SpritesRasterisedAheadHoldTheSamePixelsAsThoseRasterisedWhileDrawing()
    {
        // A repainted sprite is separate from the plain one, so these do not reuse pixels that the
        // plain sprites already have.
        var repaint = new Repaint("Ahead", new Dictionary<string, string> { ["#FFF"] = "#0F0" });
        string[] names = ["Ui/Circle", "Entities/Friend/Basic", "Entities/Foe/Battle"];
        var sprites = Array.ConvertAll(names, name => Resources.Sprite(name, repaint));
        foreach (var sprite in sprites) Scene.Active.Add(sprite.Name, new SpriteRenderer { Sprite = sprite });

        RasterAhead.For(() => App.Draw());

        for (var i = 0; i < names.Length; i++)
        {
            // This asks for the density at which the camera draws, so it should return the region
            // that was made ahead; the size in pixels follows from its share of the page.
            var (texture, uv) = sprites[i].RegionFor(PixelsPerUnit);
            var (width, height) =
                ((int)MathF.Round(uv.Width * texture.Width), (int)MathF.Round(uv.Height * texture.Height));
            // The same drawing is rasterised directly at exactly that size, without the atlas, to
            // serve as the reference.
            var expected = new SvgFile(Path.Combine(Resources.Directory, "Sprites", names[i] + ".svg"), repaint)
                .Rasterise(width, height, pixels => pixels.ToArray());
            var (left, top) = ((int)MathF.Round(uv.X * texture.Width), (int)MathF.Round(uv.Y * texture.Height));
            // The page is stored row by row, so the region is gathered as one slice of the given
            // width from each of its rows.
            var kept = Enumerable.Range(top, height)
                .SelectMany(row => texture.Pixels.AsSpan(row * texture.Width + left, width).ToArray());

            Assert.Equal(expected, kept);
        }
    }

    [Fact]
    public void APictureThatLacksSpritesIsDrawnAgainOnceTheyAreMadeAndOneThatLacksNoneOnlyOnce()
    {
        var repaint = new Repaint("Whole", new Dictionary<string, string> { ["#FFF"] = "#00F" });
        foreach (var name in new[] { "Ui/Circle", "Entities/Friend/Basic" })
            Scene.Active.Add(name, new SpriteRenderer { Sprite = Resources.Sprite(name, repaint) });
        var drawings = 0;

        // The first drawing finds both sprites missing and the second shows them, which makes two.
        // ToArray keeps this picture independent of the drawing that follows.
        var first = RasterAhead.Draw(Draw).Vertices.ToArray();
        Assert.Equal(2, drawings);
        var again = RasterAhead.Draw(Draw).Vertices.ToArray();

        Assert.Equal(3, drawings);
        // Equal vertices prove that the first call returned the complete picture and not the one
        // with gaps.
        Assert.Equal(again, first);

        DrawList Draw()
        {
            drawings++;
            return App.Draw();
        }
    }

    [Fact]
    public void ADamagedDrawingIsReportedOnceAndLaterPicturesAreDrawnOnce()
    {
        var path = Path.GetTempFileName();
        // The text breaks off inside a path. The root element is whole, so the size can still be
        // read below, and the failure comes only with rasterising.
        File.WriteAllText(path, """<svg viewBox="0 0 4 4" width="4"><path d="M0 0 L""");
        var file = new SvgFile(path);
        var sprite = new Sprite("Damaged", file.Size, new SvgRasters(file).RegionFor);
        Scene.Active.Add(sprite.Name, new SpriteRenderer { Sprite = sprite });
        var drawings = 0;
        var errors = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error) errors.Add(entry.Message);
        }

        Log.Logged += Note;
        try
        {
            for (var frame = 0; frame < 3; frame++) RasterAhead.Draw(Draw);
        }
        finally
        {
            // The log's event outlives this test, so the handler has to be removed even when an
            // assertion or a drawing throws.
            Log.Logged -= Note;
            File.Delete(path);
        }

        // The first frame finds it missing and draws again, where it fails and is logged; the others draw once.
        Assert.Equal(4, drawings);
        Assert.Contains(path, Assert.Single(errors));

        DrawList Draw()
        {
            drawings++;
            return App.Draw();
        }
    }

    [Fact]
    public void ASpriteOutOfSightIsNeitherDrawnNorRasterised()
    {
        // The region function throws, so an attempt to rasterise would show up as a logged error.
        var sprite = new Sprite("", Vector2.One, _ => throw new InvalidOperationException("Rasterised"));
        Scene.Active.Add("Sprite", new SpriteRenderer { Sprite = sprite });
        camera.Transform.Position = new Vector2(500, 0);

        // A failing renderer is left out of the picture too, so only the log tells the two apart.
        Assert.Equal(0, App.Draw().QuadCount);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void AtlasRegionsKeepTheirOwnPixelsAndEdgesAcrossPages()
    {
        // Sixty pictures from 10 by 593 to 600 by 180 are filled with their own number, so that a
        // pixel read back tells which picture it belongs to.
        var regions = Enumerable.Range(1, 60).ToDictionary(
            color => (uint)color,
            color => Atlas.Add(
                10 * color, 600 - 7 * color, Enumerable.Repeat((uint)color, 10 * color * (600 - 7 * color)).ToArray()));

        // Without a second page the test would not reach the case that its name promises.
        Assert.True(regions.Values.DistinctBy(region => region.Texture).Count() > 1);
        foreach (var (color, (texture, uv)) in regions)
        {
            // Both points lie just outside the region, one pixel before its first corner and one
            // past its last, where the atlas must repeat the edge pixels. The width scales both
            // axes, so the pages are taken to be square.
            var (min, max) = (uv.Min * texture.Width - Vector2.One, uv.Max * texture.Width);
            Assert.Equal(color, texture.Pixels[(int)min.Y * texture.Width + (int)min.X]);
            Assert.Equal(color, texture.Pixels[(int)max.Y * texture.Width + (int)max.X]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.125f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    [InlineData(1)]
    public void ARadialFillCoversItsShareClockwiseFromTheTop(float share)
    {
        var material = new RadialFillMaterial();
        material.SetFloat("_FillAmount", share);
        var square = new Sprite("", new Vector2(10), _ => Atlas.White);
        Scene.Active.Add("Bar", new SpriteRenderer { Sprite = square, Material = material });

        var corners = DrawnCorners();

        // The square has an area of 100, so a share of 0.125 must cover 12.5 and keep its corners
        // within 45 degrees. The centre is left out of the angle check because it has no
        // direction.
        Assert.Equal(100 * share, AreaOf(corners), tolerance: 0.01f);
        Assert.All(
            corners.Where(corner => corner.Length() > 0.01f),
            corner => Assert.InRange(ClockwiseFromTop(corner), -0.01f, 360 * share + 0.01f));

        // A corner a hair to the left of straight up counts as the start, not as the end of the turn.
        static float ClockwiseFromTop(Vector2 point)
        {
            // Passing X before Y measures the angle from straight up and clockwise: (0, 1) gives
            // 0, (1, 0) gives 90 and (-1, 0) gives -90, which becomes 270.
            var degrees = float.RadiansToDegrees(MathF.Atan2(point.X, point.Y));
            return degrees < -1 ? degrees + 360 : degrees;
        }
    }

    [Fact]
    public void ALineKeepsItsWidthInTheWorldHoweverItsObjectIsScaled()
    {
        var line = Scene.Active.Add("Line", new LineRenderer { Points = [new(-5, 0), new(5, 0)], Width = 2 });
        // The scale stretches the length from 10 to 30 but must leave the width at 2. With one
        // pixel, a quarter of a unit, for the edges, the area is 30 * 2.25 = 67.5.
        line.Transform.LocalScale = new Vector2(3);

        // The feathered edges add one pixel to the width.
        Assert.Equal(30 * (2 + 1 / PixelsPerUnit), AreaOf(DrawnCorners()), 0.01f);
    }

    [Fact]
    public void TheNightCoversWhatLiesBelowItAndALampAddsItsLightAbove()
    {
        var square = new Sprite("", Vector2.One, _ => Atlas.White);
        // The objects are added out of order on purpose of the check: sorting must put the ship at
        // 0 first, the night at 1 next and the lamp at 2 last.
        Scene.Active.Add("Lamp", new PointLight { Sprite = square, SortingOrder = 2 });
        Scene.Active.Add("Daylight", new MapLight { Intensity = 0.25f, SortingOrder = 1 });
        var ship = Scene.Active.Add("Ship", new SpriteRenderer { Sprite = square });
        // An intensity of 0.25 leaves black with an alpha of 0.75, and the lamp's colour is packed
        // as additive so that it brightens what is beneath it.
        var (night, lamp) = (Color.Black.WithAlpha(0.75f).Pack(), Color.White.Pack(additive: true));
        Assert.Equal([Color.White.Pack(), night, lamp], QuadColors());

        ship.Owner.SetActive(false);
        Assert.Equal([night, lamp], QuadColors());

        static IEnumerable<uint> QuadColors() => App.Draw().Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color);
    }

    [Fact]
    public void AFailingRendererOrGraphicIsLoggedAndLeftOutWhileTheRestIsDrawn()
    {
        Scene.Active.Add("Broken", new FailingRenderer());
        Scene.Active.Add("Ship", new SpriteRenderer { Sprite = new Sprite("", Vector2.One, _ => Atlas.White) });
        var canvas = Scene.Active.Add(RectTransform.Create("Canvas").With(new CanvasRoot()));
        // The icon hangs below the failing graphic, so the two quads expected are the ship and
        // this icon: a failure must not take the children with it.
        canvas.AddChild(RectTransform.Create("Broken").With(new FailingGraphic()))
            .AddChild(RectTransform.Create("Icon").With(new Image()));

        Assert.Equal(2, App.Draw().QuadCount);
        Assert.Equal(2, engine.Errors.Count);
    }

    // Rows between two changed shelves are left alone: a whole atlas page takes milliseconds to upload.
    [Theory]
    [InlineData("6+2 1+1", "1+1 6+2")]
    [InlineData("1+2 3+2", "1+4")]
    [InlineData("5+3 1+1 2+4", "1+7")]
    [InlineData("0+2 8+2 4+1 3+0", "0+2 4+1 8+2")]
    public void ATextureHandsOverEveryAppliedRowOnceAndNoOther(string applied, string handedOver)
    {
        var texture = new Texture(4, 10);
        // Bands may come in any order, overlap or be empty. For 5+3, 1+1 and 2+4 the rows are 5 to
        // 7, 1, and 2 to 5, which join into the single band 1+7.
        foreach (var band in Bands(applied)) texture.Apply(band.First, band.Count);

        List<(int First, int Count)> taken = [];
        texture.TakeChangedRows(taken);
        Assert.Equal(Bands(handedOver), taken);

        // Clearing the list first ensures that whatever it holds afterwards comes from the second
        // call, which must find nothing left.
        taken.Clear();
        texture.TakeChangedRows(taken);
        Assert.Empty(taken);
    }

    [Fact]
    public void APictureAddedToTheAtlasHandsOverEveryRowOfItAndOfItsEdges()
    {
        // The first picture's changes are taken into a throwaway list, so that the second picture
        // has to report its own rows.
        Atlas.Add(3, 5, new uint[15]).Texture.TakeChangedRows([]);
        var (texture, uv) = Atlas.Add(3, 5, new uint[15]);

        List<(int First, int Count)> taken = [];
        texture.TakeChangedRows(taken);
        // The range is one row wider at both ends than the picture, because the repeated edges
        // must be uploaded too; end is exclusive.
        var (top, end) = (RowOf(uv.Min.Y) - 1, RowOf(uv.Max.Y) + 1);
        Assert.Contains(taken, band => band.First <= top && band.First + band.Count >= end);

        int RowOf(float v) => (int)MathF.Round(v * texture.Height);
    }

    /// <summary>
    /// Reads "6+2 1+1" as the bands (6, 2) and (1, 1), each a first row and a number of rows.
    /// </summary>
    private static List<(int First, int Count)> Bands(string text) =>
    [
        .. text.Split(' ').Select(band => band.Split('+')).Select(parts => (int.Parse(parts[0]), int.Parse(parts[1]))),
    ];

    /// <summary>
    /// Takes the middle of the screen as the world's origin, so it holds only while the camera
    /// stays where the constructor put it.
    /// </summary>
    private static List<Vector2> DrawnCorners() =>
        [.. App.Draw().Vertices.ToArray().Select(vertex => (vertex.Position - Screen.Size / 2) / PixelsPerUnit)];

    /// <summary>
    /// A quad's area is half the cross product of its diagonals: a 10 by 10 square gives 200 / 2 =
    /// 100. It also holds when two neighbouring corners coincide and the quad is really a triangle.
    /// </summary>
    private static float AreaOf(List<Vector2> corners) =>
        corners.Chunk(4).Sum(quad => Math.Abs(Vector2.Cross(quad[2] - quad[0], quad[3] - quad[1])) / 2);

    /// <summary>
    /// The pixels are copied out inside the callback, giving side * side values row by row.
    /// </summary>
    private static uint[] PixelsOf(SvgFile file, int side) => file.Rasterise(side, side, pixels => pixels.ToArray());

    private sealed class FailingRenderer : Renderer
    {
        protected internal override void Draw(DrawList picture, in Matrix3x2 worldToScreen) =>
            throw new InvalidOperationException("The renderer fails.");
    }

    private sealed class FailingGraphic : Graphic
    {
        protected internal override void Draw(CanvasPainter painter) =>
            throw new InvalidOperationException("The graphic fails.");
    }
}
