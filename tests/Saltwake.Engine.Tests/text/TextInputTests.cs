/*
 * Drives text fields and the developer console with input events and checks the text, caret, mask
 * and scroll that result. Tests build fields with AddInput on the shared canvas, then act through
 * Click and Send, which give each event a frame of its own, so an assertion sees the state after
 * the last event was handled. A field hears keys once a click or Tab has given it focus, which is
 * why tests click before they expect typed text to land.
 */
namespace Saltwake.Engine.Tests.Text;

public sealed class TextInputTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly SceneObject canvas = Scene.Active.Add(RectTransform.Create("Canvas").With(new CanvasRoot()));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EditsAtTheCaretAWholeCharacterAtATime()
    {
        var input = AddInput(0);
        input.CharacterLimit = 8;
        Click(input.Transform.Position);

        // Left steps over the "c", and Backspace then takes the whole emoji, which is two UTF-16
        // units; the line break typed at the end does not enter the text.
        Send(InputEvent.Type("a😀c\r\n"), InputEvent.Press(Key.Left), InputEvent.Press(Key.Backspace));
        Assert.Equal("ac", input.Text);

        // Delete at the start leaves "c", so the limit of 8 has room for seven more: "0" to "6" go
        // in before it and the rest is dropped.
        Send(InputEvent.Press(Key.Home), InputEvent.Press(Key.Delete), InputEvent.Type("0123456789"));
        Assert.Equal("0123456c", input.Text);

        Click(input.RectTransform.ScreenRect.Min + Vector2.One);
        Send(InputEvent.Press(Key.Delete));
        Assert.Equal("123456c", input.Text);
    }

    [Fact]
    public void OnlyTheFocusedFieldHearsKeysAndAPasswordIsMasked()
    {
        var (name, password) = (AddInput(0), AddInput(-200));
        password.IsPassword = true;

        Send(InputEvent.Type("lost"));
        Click(name.Transform.Position);
        Send(InputEvent.Type("ann"), InputEvent.Press(Key.Tab), InputEvent.Type("secret"));
        Click(Vector2.One);
        Send(InputEvent.Type("lost"));

        Assert.Equal(("ann", "secret", "••••••"), (name.Text, password.Text, password.TextLabel.Text));
    }

    [Fact]
    public void EnterSendsOncePerPressEscapeLetsGoTabGoesRoundAndOnlyRealEditsCountAsChanges()
    {
        var (name, password) = (AddInput(0), AddInput(-200));
        var (changes, sent) = (0, new List<string>());
        name.ValueChanged += _ => changes++;
        name.Submitted += sent.Add;
        Click(password.Transform.Position);

        // Tab from the last field goes round to the first. Backspace and Left on empty text change
        // nothing, so ValueChanged stays silent and the placeholder shows even in a field that has
        // focus.
        Send(InputEvent.Press(Key.Tab), InputEvent.Press(Key.Backspace), InputEvent.Press(Key.Left));
        Assert.Equal((0, true), (changes, name.Placeholder!.Enabled));
        // One typed event counts as one change however many letters it holds: "ab" and "c" make
        // two, Home and End none.
        Send(InputEvent.Type("ab"), InputEvent.Press(Key.Home), InputEvent.Press(Key.End), InputEvent.Type("c"));
        Assert.Equal(("abc", 2, false), (name.Text, changes, name.Placeholder.Enabled));

        Send(InputEvent.Press(Key.Enter), InputEvent.Press(Key.Enter, isRepeat: true));
        Send(InputEvent.Press(Key.Escape), InputEvent.Type("lost"));
        Assert.Equal(["abc"], sent);
        Assert.Equal(("abc", ""), (name.Text, password.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFormThatIsFilledInWithinOneFrameLosesNothing(bool clickToTheNextField)
    {
        var (name, password) = (AddInput(0), AddInput(-200));
        var next = password.Transform.Position;
        InputEvent[] moveOn =
            clickToTheNextField ? [InputEvent.Down(next), InputEvent.Up(next)] : [InputEvent.Press(Key.Tab)];
        Click(name.Transform.Position);

        // The whole form is posted before a frame runs, so text meant for the second field is
        // already queued while the first has yet to get its own; Send would not test this.
        Array.ForEach([InputEvent.Type("anne"), .. moveOn, InputEvent.Type("secret")], App.Post);
        engine.Frames(4);

        Assert.Equal(("anne", "secret"), (name.Text, password.Text));
    }

    [Fact]
    public void AClickInAPasswordNeverPutsTheCaretInsideACharacter()
    {
        var input = AddInput(0);
        input.IsPassword = true;
        Click(input.Transform.Position);
        Send(InputEvent.Type("a😀b"));

        var field = input.RectTransform.ScreenRect;
        var typed = new HashSet<string>();
        for (var x = field.Min.X + 1; x < field.Center.X; x += 3)
        {
            Click(new Vector2(x, field.Center.Y));
            Send(InputEvent.Type("x"));
            typed.Add(input.Text);
            Send(InputEvent.Press(Key.Backspace));
        }

        // The first set is the permitted superset: a caret between the emoji's two UTF-16 units
        // would give a string that is not in it.
        Assert.Subset(new HashSet<string> { "xa😀b", "ax😀b", "a😀xb", "a😀bx" }, typed);
    }

    [Fact]
    public void AClickBehindALetterWithAnAccentOfItsOwnPutsTheCaretBehindTheAccent()
    {
        var input = AddInput(0);
        Click(input.Transform.Position);
        // The accent is a combining character, so the last letter is two UTF-16 units shown as
        // one, and the caret must land at index 3, not 2.
        Send(InputEvent.Type("ce\u0301"));

        var field = input.RectTransform.ScreenRect;
        Click(new Vector2(field.Max.X - 10, field.Center.Y));
        Send(InputEvent.Type("s"));

        Assert.Equal("ce\u0301s", input.Text);
    }

    [Fact]
    public void ALongTextScrollsToKeepTheCaretInViewAndShowsItsStartOnceLeft()
    {
        var input = AddInput(0);
        Click(input.Transform.Position);
        Send(InputEvent.Type(new string('w', 80)));

        var caret = input.Owner.Find("Caret")!;
        Assert.Equal(input.RectTransform.ScreenRect.Right, caret.RectTransform.ScreenRect.Right, 0.5f);

        // A caret that goes back within the view leaves the text where it is.
        var scrolled = input.TextLabel.Scroll;
        Send(InputEvent.Press(Key.Left), InputEvent.Press(Key.Left));
        Assert.Equal(scrolled, input.TextLabel.Scroll);
        Assert.True(caret.RectTransform.ScreenRect.Right < input.RectTransform.ScreenRect.Right - 10);

        Click(Vector2.One);
        Assert.Equal((0, false), (input.TextLabel.Scroll, caret.Require<Image>().Enabled));
    }

    [Theory]
    [InlineData("ab ", "c", 0, 0)]
    [InlineData("ab ", "c", 6, 0)]
    [InlineData("ab ", "c", 0, 4)]
    [InlineData("Да ", "н", 6, 4)]
    [InlineData("नमस ", "ते", 6, 4)]
    [InlineData("日本 ", "語", 6, 4)]
    public void TheCaretStandsWhereTheNextLetterGoes(string typed, string next, float wordSpacing, float letterSpacing)
    {
        var input = AddInput(0);
        (input.TextLabel.WordSpacing, input.TextLabel.CharacterSpacing) = (wordSpacing, letterSpacing);
        Click(input.Transform.Position);
        Send(InputEvent.Type(typed));
        var caret = input.Owner.Find("Caret")!.RectTransform.AnchoredPosition.X;

        Send(InputEvent.Type(next));

        // Cluster is matched with the index in the text where the new letter begins: after "ab "
        // that is 3, so the caret read before typing is compared with the pen position of "c".
        var letter = input.TextLabel.Layout.Glyphs.ToArray().First(placed => placed.Glyph.Cluster == typed.Length);
        Assert.Equal(letter.Pen.X, caret, 0.01f);
    }

    [Fact]
    public void TheConsoleRunsCommandsOnlyWhileOpen()
    {
        var added = 0;
        DevConsole.Register<int>("add", "Adds", amount => added += amount);
        Scene.Active.Add(ConsoleOverlay.Create());
        InputEvent[] command = [InputEvent.Type("add 5"), InputEvent.Press(Key.Enter)];
        // The key press comes with the character it types, so both are sent. Were the backquote to
        // land in the input line, the middle command would no longer read "add 5".
        InputEvent[] toggle = [InputEvent.Press(Key.Backquote), InputEvent.Type("`")];

        Send([.. command, .. toggle, .. command, .. toggle, .. command]);

        Assert.Equal(5, added);
    }

    [Fact]
    public void TheOpenConsoleShowsWhatWasLoggedBeforeAndAfterItOpened()
    {
        Scene.Active.Add(ConsoleOverlay.Create());
        Log.Info("before");
        Send(InputEvent.Press(Key.Backquote));
        // Just the first line of a message may show, so the stack text must be missing; the frame
        // that follows lets the open console take in the new entry.
        Log.Warning("after\nat its stack");
        engine.Frames(1);

        Assert.Equal("before\nafter", Scene.Active.Find("Log")!.Require<Label>().Text);
    }

    /// <summary>
    /// Builds a field of 600 by 100 units; fields 200 apart, as the tests place them, do not
    /// overlap, so a click meets one of them.
    /// </summary>
    private TextInput AddInput(float y)
    {
        var text = RectTransform.Create("Text").With(new Label());
        text.RectTransform.Stretch();
        var hint = RectTransform.Create("Hint").With(new Label());
        var input = new TextInput { TextLabel = text.Require<Label>(), Placeholder = hint.Require<Label>() };
        var rect = canvas.AddChild(RectTransform.Create("Input").With(new Image(), input)).RectTransform;
        rect.Owner.WithChildren(text, hint);
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(600, 100), new Vector2(0, y));
        return input;
    }

    private void Click(Vector2 point) => Send(InputEvent.Down(point), InputEvent.Up(point));

    private void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            App.Post(input);
            engine.Frames(1);
        }
    }
}
