namespace Saltwake.Engine.Input;

/// <summary>What was typed in this frame.</summary>
public static class Keyboard
{
    internal static readonly List<Keystroke> Typed = [];

    public static IReadOnlyList<Keystroke> Keystrokes => Typed;
}

/// <summary>An editing key, or text that was typed or pasted. A key held down repeats itself.</summary>
public readonly record struct Keystroke(Key Key, string Text = "", bool IsRepeat = false);

public enum Key
{
    Text,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Tab,
    Escape,
    Backquote,
}
