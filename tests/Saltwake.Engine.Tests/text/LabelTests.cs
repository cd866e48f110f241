/*
 * Lays out labels on a canvas and checks their lines, sizes, glyph positions, fonts and
 * allocations. Place gives a label its box, and LinesOf turns the laid-out glyphs back into text
 * by grouping them by height, so that expected lines can be written as plain strings. Layout
 * follows the label's current box and text when it is read, so a test can resize a label and look
 * again.
 */
namespace Saltwake.Engine.Tests.Text;

public sealed class LabelTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine above is set up before the canvas
    /// joins the active scene.
    /// </summary>
    private readonly SceneObject canvas = Scene.Active.Add(RectTransform.Create("Canvas").With(new CanvasRoot()));

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The cases set limits on breaking: a closing mark may not begin a line nor an opening bracket
    /// end one, so a character or the bracket moves down although it would still fit. An empty line
    /// has no glyphs and therefore does not appear in the result.
    /// </summary>
    [Theory]
    [InlineData("sink the cargo ship", 5.5f, "sink the|cargo ship")]
    [InlineData("one\ntwo\n\nfour", 20, "one|two|four")]
    [InlineData("POWER-UPS", 5, "POWER-|UPS")]
    [InlineData("日本語日本語", 4, "日本語日|本語")]
    [InlineData("日本語日本!", 5, "日本語日|本!")]
    [InlineData("한국어 한국어", 5, "한국어|한국어")]
    [InlineData("Tir rapide !", 5, "Tir|rapide !")]
    [InlineData("A TIER-2", 3.5f, "A|TIER-2")]
    [InlineData("日本語「日本」", 4, "日本語|「日本」")]
    [InlineData("日本語10日", 4.5f, "日本語|10日")]
    public void LinesBreakWhereTheLanguageAllows(string text, float widthInEms, string expected)
    {
        // At a font size of 10 an em is 10 units, so 5.5 ems give a box of 57; the 2 extra units
        // keep rounding from deciding a break.
        var label = Place(new Label { Text = text, FontSize = 10 }, widthInEms * 10 + 2, 100);

        Assert.Equal(expected, string.Join('|', LinesOf(label)));
        Assert.False(label.Overflows);
    }

    // The last cases are numbers as cultures that write Arabic separators format them: with a decimal or a group
    // sign, and with a minus sign after a letter mark or a left-to-right mark.
    [Theory]
    [InlineData("مستوى 12", "12 ىوتسم")]
    [InlineData("ضرر +1.5% فقط", "طقف +1.5% ررض")]
    [InlineData("ضرر 3/10", "3/10 ررض")]
    [InlineData("وقت 2h 30m", "2h 30m تقو")]
    [InlineData("من 10 حتى 20", "20 ىتح 10 نم")]
    [InlineData("ضرر 1\u066B5\u066A", "1\u066B5\u066A ررض")]
    [InlineData("46\u066B0 -> 53\u066B4 (+7\u066B4)", "46\u066B0 -> 53\u066B4 (+7\u066B4)")]
    [InlineData("2\u066B60s", "2\u066B60s")]
    [InlineData("(\u061C-0\u066B23s)", "(\u061C-0\u066B23s)")]
    [InlineData("\u200E\u22121\u066C234", "\u200E\u22121\u066C234")]
    public void ArabicRunsFromTheRightAndNumbersKeepTheirOrder(string text, string leftToRight)
    {
        // The box is wide enough for one line, so only the order of the glyphs is tested. The
        // expected text lists them as seen from the left, with Arabic letters reversed and digits
        // in their usual order.
        var label = Place(new Label { Text = text }, 1000, 100);

        Assert.Equal([leftToRight], LinesOf(label));
        Assert.False(label.LacksGlyph);
    }

    [Fact]
    public void ArabicLettersJoinAndAreNeverSpacedApart()
    {
        var word = Place(new Label { Text = "ببب" }, 1000, 100);
        var spaced = Place(new Label { Text = "ببب", CharacterSpacing = 20 }, 1000, 100);

        // Three separate letters would be three times as wide as one, so a width below 2.9 times
        // shows that joined forms are used.
        Assert.True(word.PreferredWidth < 2.9f * new Label { Text = "ب" }.PreferredWidth);
        Assert.Equal(word.PreferredWidth, spaced.PreferredWidth);
    }

    [Fact]
    public void AutoSizeShrinksBeforeItSplitsAWordAndThenReportsOverflow()
    {
        var label = Place(new Label { Text = "REINFORCEMENTS", FontSize = 60, MinFontSize = 20 }, 300, 200);
        // PreferredWidth is measured at the full size of 60, so scaling it by the size chosen
        // gives the real width, which should nearly fill the box of 300.
        Assert.InRange(label.Layout.FontSize / 60 * label.PreferredWidth, 295, 300.1);
        Assert.False(label.Overflows);

        label.RectTransform.SizeDelta = new Vector2(100, 200);
        // In a box of 100 the size stops at the minimum of 20, and what still does not fit has to
        // be reported as overflow.
        Assert.Equal(20, label.Layout.FontSize);
        Assert.True(label.Overflows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEllipsisEndsWhatDoesNotFit(bool wrap)
    {
        const string Text = "a fleet far too large for this little harbour";
        var label = Place(new Label { Text = Text, Wrap = wrap, Overflow = TextOverflow.Ellipsis }, 200, 90);

        Assert.Equal(wrap ? 2 : 1, LinesOf(label).Count());
        Assert.EndsWith("…", LinesOf(label).Last());
        // Measuring a line in a fresh label checks both ends: it fits within 200, and the cut has
        // not come so early that much of the box is wasted.
        Assert.All(LinesOf(label), line => Assert.InRange(new Label { Text = line }.PreferredWidth, 120, 200));
    }

    [Fact]
    public void ATextSitsInItsBoxAsItsAlignmentSays()
    {
        TextAlignment[] alignments = [TextAlignment.TopRight, TextAlignment.Center, TextAlignment.BottomLeft];
        var pens = Array.ConvertAll(alignments, alignment =>
            Place(new Label { Text = "ab", FontSize = 10, Alignment = alignment }, 200, 100).Layout.Glyphs[0].Pen);
        // The slack is the width left beside the text. The first glyph starts after all of it when
        // aligned right, after half when centred and after none when aligned left.
        var slack = 200 - new Label { Text = "ab", FontSize = 10 }.PreferredWidth;

        Assert.Equal([slack, slack / 2, 0], pens.Select(pen => pen.X), (x, y) => Math.Abs(x - y) < 0.5f);
        // Y grows upwards from the bottom of the box, so the top line's pen is near 100 and the
        // bottom line's near 0, with the centred one halfway between.
        Assert.InRange(pens[0].Y, 85, 95);
        Assert.InRange(pens[2].Y, 0, 10);
        Assert.Equal((pens[0].Y + pens[2].Y) / 2, pens[1].Y, 0.5f);
    }

    // The two languages draw the characters that they share differently, so each must get its own font.
    [Fact]
    public void ChineseAndJapaneseEachDrawSharedCharactersInTheirOwnFont()
    {
        var fonts = new FontStack(Path.Combine(Resources.Directory, "fonts"));
        fonts.Prefer("zh");
        var chinese = fonts.FaceFor('直');

        fonts.Prefer("ja");
        var japanese = fonts.FaceFor('直');
        // Going back to the first language must return the very same face, not merely an equal one
        // or the face used last.
        fonts.Prefer("zh");

        Assert.NotSame(chinese, japanese);
        Assert.Same(chinese, fonts.FaceFor('直'));
    }

    [Theory]
    [InlineData("FRANÇAIS РУССКИЙ 中文 (简体) 日本語 हिन्दी 한국어 العربية ✓ ⓘ\n…", false)]
    [InlineData("ᚠᚢᚦ", true)]
    public void FallbackFontsCoverEveryShippedScript(string text, bool lacking) =>
        Assert.Equal(lacking, new Label { Text = text }.LacksGlyph);

    [Fact]
    public void ANumberThatChangesEveryFrameAllocatesNothing()
    {
        var label = Place(new Label { OutlineWidth = 0.1f, MinFontSize = 10 }, 300, 100);
        void Count(int from)
        {
            for (var number = from; number < from + 100; number++)
            {
                label.SetNumber(number);
                App.Draw();
            }
        }

        // The first run fills caches and buffers with the same digits and the same length of
        // number, so the second should need nothing new.
        Count(1000);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Count(2000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The text is read only after the measurement, so a string made for it cannot count as an
        // allocation of the loop.
        Assert.Equal("2099", label.Text);
        // Four digits give eight quads, two for each, as the label has an outline.
        Assert.Equal(8, App.Draw().QuadCount);
    }

    /// <summary>The lines as the eye meets them, from left to right, with one character per cluster.</summary>
    private static IEnumerable<string> LinesOf(Label label) => label.Layout.Glyphs.ToArray()
        .Where(placed => placed.Glyph.Is(GlyphTraits.StartsCluster))
        .GroupBy(
            placed => placed.Pen.Y,
            placed => placed.Glyph == Typesetter.Ellipsis[0] ? '…' : label.Text[placed.Glyph.Cluster])
        .Select(line => string.Concat(line));

    private Label Place(Label label, float width, float height)
    {
        // The label joins the canvas before it gets its size, and SizeDelta is then its width and
        // height in canvas units.
        canvas.AddChild(RectTransform.Create("Label").With(label)).RectTransform.SizeDelta = new Vector2(width, height);
        return label;
    }
}
