namespace Saltwake.Desktop;

/// <summary>What SDL's key codes mean to the game. Letters arrive apart from these, as text.</summary>
internal static class KeyMap
{
    private const int ControlOrCommand = 0x00C0 | 0x0C00;
    private const int Alt = 0x0300;

    public static InputEvent? InputOf(int keyCode, int modifiers)
    {
        // Control with Alt is how some layouts type their third symbols.
        var isShortcut = (modifiers & ControlOrCommand) != 0 && (modifiers & Alt) == 0;
        if (isShortcut && keyCode == 'v') return InputEvent.Type(Sdl.ClipboardText);
        return KeyOf(keyCode) is { } key ? InputEvent.Press(key) : null;
    }

    private static Key? KeyOf(int keyCode) => keyCode switch
    {
        '\b' => Key.Backspace,
        '\t' => Key.Tab,
        '\r' or 0x40000058 => Key.Enter,
        '\e' => Key.Escape,
        '`' => Key.Backquote,
        0x7F => Key.Delete,
        0x4000004A => Key.Home,
        0x4000004D => Key.End,
        0x4000004F => Key.Right,
        0x40000050 => Key.Left,
        _ => null,
    };
}
