namespace Saltwake.Desktop;

/// <summary>What SDL's key codes mean to the game. Letters arrive apart from these, as text.</summary>
internal static class KeyMap
{
    private const int ControlOrCommand = 0x00C0 | 0x0C00;
    private const int Alt = 0x0300;

    // Keys without a character of their own are numbered from their scan codes, with this bit set.
    private const int FromScanCode = 0x40000000;
    private const int HomeKey = FromScanCode | 0x4A;
    private const int EndKey = FromScanCode | 0x4D;
    private const int RightKey = FromScanCode | 0x4F;
    private const int LeftKey = FromScanCode | 0x50;
    private const int KeypadEnter = FromScanCode | 0x58;
    private const int DeleteKey = 0x7F;

    /// <summary>A key held down is repeated by the system; the game decides what a repeat may do.</summary>
    public static InputEvent? InputOf(int keyCode, int modifiers, bool isRepeat)
    {
        // Control with Alt is how some layouts type their third symbols.
        var isShortcut = (modifiers & ControlOrCommand) != 0 && (modifiers & Alt) == 0;
        if (isShortcut && keyCode == 'v') return InputEvent.Type(Sdl.ClipboardText);
        return KeyOf(keyCode) is { } key ? InputEvent.Press(key, isRepeat) : null;
    }

    private static Key? KeyOf(int keyCode) => keyCode switch
    {
        '\b' => Key.Backspace,
        '\t' => Key.Tab,
        '\r' or KeypadEnter => Key.Enter,
        '\e' => Key.Escape,
        '`' => Key.Backquote,
        DeleteKey => Key.Delete,
        HomeKey => Key.Home,
        EndKey => Key.End,
        RightKey => Key.Right,
        LeftKey => Key.Left,
        _ => null,
    };
}
