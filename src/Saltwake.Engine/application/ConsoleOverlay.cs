/*
 * Shows recent log lines and runs typed commands. Each log entry goes through Record into a queue,
 * on whatever thread logged it, and OnFrame copies the queue into the label while the panel is
 * open. A submitted line goes through Run to DevConsole, whose answers return by way of the log.
 * The component sits on the root and only the child panel is switched off, so that OnFrame still
 * sees the key that opens it.
 */
namespace Saltwake.Engine.Application;

/// <summary>The end of the log and a line for console commands, toggled by the backquote key.</summary>
public sealed class ConsoleOverlay : Component
{
    /// <summary>The name of its root object. Deactivating that object switches the console off.</summary>
    public const string RootName = "Debug Console";

    private const int KeptLines = 24;
    private const int LongestLine = 240;
    private const float FontSize = 28;
    private const float Margin = 20;
    private const float InputHeight = 72;

    private readonly Queue<string> lines = [];
    private readonly Label log = new() { FontSize = FontSize, Alignment = TextAlignment.BottomLeft };
    private readonly TextInput input = new() { TextLabel = new Label { FontSize = FontSize } };
    private readonly SceneObject panel;
    /// <summary>
    /// Guarded by the lock on the queue, as the queue itself is.
    /// </summary>
    private bool hasNewLines;

    private ConsoleOverlay() => panel = BuildPanel().Inactive();

    /// <summary>Builds the closed console, on a canvas in front of all others.</summary>
    public static SceneObject Create()
    {
        var overlay = new ConsoleOverlay();
        return RectTransform.Create(RootName)
            .With(new CanvasRoot { SortingOrder = int.MaxValue }, overlay)
            .WithChildren(overlay.panel);
    }

    protected internal override void OnWake()
    {
        Log.Logged += Record;
        input.Submitted += Run;
        input.ValueChanged += DropToggleKey;
    }

    /// <summary>
    /// The log's event is static and would otherwise keep calling a destroyed console.
    /// </summary>
    protected internal override void OnDestroyed() => Log.Logged -= Record;

    protected internal override void OnFrame()
    {
        for (var i = 0; i < Keyboard.Keystrokes.Count; i++)
        {
            // Repeats are skipped, so that holding the key toggles the panel once.
            if (Keyboard.Keystrokes[i] is not { Key: Key.Backquote, IsRepeat: false }) continue;
            panel.SetActive(!panel.ActiveSelf);
            if (panel.ActiveSelf) input.Focus();
        }

        // While the panel is closed the flag stays set, so the first open frame shows what was
        // logged meanwhile.
        if (!panel.ActiveSelf) return;
        lock (lines)
        {
            if (hasNewLines) (log.Text, hasNewLines) = (string.Join('\n', lines), false);
        }
    }

    private void Run(string line)
    {
        input.Text = "";
        // Echoed before the command runs, so that its answers stand below it.
        Log.Info("> " + LogText.OneLine(line));
        DevConsole.Execute(line);
    }

    private void DropToggleKey(string typed)
    {
        if (typed.Contains('`')) input.Text = typed.Replace("`", "");
    }

    // Background work logs too.
    private void Record(LogEntry entry)
    {
        // Only the first line of a message is kept, so a logged exception shows without its stack.
        var line = entry.Message.Split('\n')[0];
        lock (lines)
        {
            lines.Enqueue(line[..Math.Min(line.Length, LongestLine)]);
            if (lines.Count > KeptLines) lines.Dequeue();
            hasNewLines = true;
        }
    }

    private SceneObject BuildPanel()
    {
        var commandLine = Stretched("Command Line", default, new Image { Color = Color.Hex(0x22324A) }, input)
            .WithChildren(Stretched("Text", new Margins(Margin, 0), input.TextLabel));
        commandLine.RectTransform.AnchorMax = Anchor.BottomRight;
        commandLine.RectTransform.OffsetMax = new Vector2(0, InputHeight);

        var top = Stretched("Panel", default, new Image { Color = Color.Black.WithAlpha(0.88f) }).WithChildren(
            Stretched("Log", new Margins(Margin, 0, Margin, InputHeight + Margin), log, new RectMask()),
            commandLine);
        // Raising the lower anchor leaves the panel the upper half of the screen.
        top.RectTransform.AnchorMin = Anchor.Left;
        return top;
    }

    private static SceneObject Stretched(string name, Margins margins, params ReadOnlySpan<Component> components)
    {
        var box = RectTransform.Create(name).With(components);
        box.RectTransform.Stretch(margins);
        return box;
    }
}
