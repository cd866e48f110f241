namespace Saltwake.Engine.Text;

/// <summary>A field for one line of typed or pasted text. A press gives it the keyboard, and Tab hands it on.</summary>
public sealed class TextInput : Selectable
{
    private const char MaskCharacter = '•';

    /// <summary>The running inputs, in the order in which Tab visits them.</summary>
    private static readonly List<TextInput> Running = [];

    private static TextInput? focused;

    private readonly LineEditor editor = new();
    private TextCaret? caret;
    private long focusedInFrame;

    /// <summary>Raised when the player has changed the text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text; a longer one scrolls within this label's rectangle.</summary>
    public required Label TextLabel { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; init; }

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Replace(value);
            Show();
        }
    }

    public bool HasFocus => focused == this;

    public void Focus()
    {
        (focused, focusedInFrame) = (this, Time.FrameCount);
        Show();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!AcceptsInput) return;
        editor.PlaceCaret(caret!.IndexNear(eventData.Position));
        Focus();
    }

    protected internal override void OnWake()
    {
        caret = new TextCaret(TextLabel);
        Show();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Running.Add(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Running.Remove(this);
        Blur();
    }

    protected internal override void OnFrame()
    {
        // The press or key that brought the focus here is not meant for this field.
        if (HasFocus && focusedInFrame != Time.FrameCount) TakeInput();
        caret!.Blink(HasFocus);
    }

    private void TakeInput()
    {
        if (Pointers.AnyPressed || !AcceptsInput) Blur();
        for (var i = 0; i < Keyboard.Keystrokes.Count && HasFocus; i++) Handle(Keyboard.Keystrokes[i]);
    }

    private void Handle(Keystroke keystroke)
    {
        switch (keystroke.Key)
        {
            // A held key goes on editing, but each send of the form takes a press of its own.
            case Key.Enter: if (!keystroke.IsRepeat) Submitted?.Invoke(Text); break;
            case Key.Escape: Blur(); break;
            case Key.Tab: FocusNext(); break;
            default: Edit(keystroke); break;
        }
    }

    private void Edit(Keystroke keystroke)
    {
        var before = Text;
        editor.Apply(keystroke);
        Show();
        if (Text != before) ValueChanged?.Invoke(Text);
    }

    private void FocusNext() =>
        Running.Skip(Running.IndexOf(this) + 1).Concat(Running).FirstOrDefault(input => input.AcceptsInput)?.Focus();

    private void Blur()
    {
        if (HasFocus) focused = null;
    }

    private void Show()
    {
        if (caret is null) return;
        // As a span, the text stays out of the cache of shaped captions.
        TextLabel.SetText(IsPassword ? new string(MaskCharacter, Text.Length) : Text);
        Placeholder?.Enabled = Text.Length == 0;
        caret.MoveTo(editor.Caret);
    }
}
