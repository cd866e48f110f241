namespace Saltwake.Desktop.Tests;

public sealed class KeyMapTests
{
    private const int Control = 0x0040;
    private const int Command = 0x0800;
    private const int Alt = 0x0100;
    private const int ScanCode = 0x40000000;

    [Theory]
    [InlineData('\b', Key.Backspace)]
    [InlineData('\t', Key.Tab)]
    [InlineData('\r', Key.Enter)]
    [InlineData(ScanCode | 0x58, Key.Enter)]
    [InlineData('\e', Key.Escape)]
    [InlineData('`', Key.Backquote)]
    [InlineData(0x7F, Key.Delete)]
    [InlineData(ScanCode | 0x4A, Key.Home)]
    [InlineData(ScanCode | 0x4D, Key.End)]
    [InlineData(ScanCode | 0x4F, Key.Right)]
    [InlineData(ScanCode | 0x50, Key.Left)]
    public void EachEditingKeyIsPressedAndItsRepeatsSaySo(int keyCode, Key key)
    {
        Assert.Equal(InputEvent.Press(key), KeyMap.InputOf(keyCode, 0, isRepeat: false));
        Assert.Equal(InputEvent.Press(key, isRepeat: true), KeyMap.InputOf(keyCode, 0, isRepeat: true));
    }

    [Theory]
    [InlineData(Control)]
    [InlineData(Command)]
    public void ControlOrCommandWithVPastes(int modifiers) =>
        Assert.Equal(Key.Text, KeyMap.InputOf('v', modifiers, isRepeat: false)?.Keystroke.Key);

    // Letters come as text of their own, and with Control and Alt some layouts type a third symbol, which must not
    // paste as well.
    [Theory]
    [InlineData('v', 0)]
    [InlineData('v', Control | Alt)]
    [InlineData('c', Control)]
    [InlineData(ScanCode | 0x4B, 0)]
    public void LettersAndOtherKeysAreNoPresses(int keyCode, int modifiers) =>
        Assert.Null(KeyMap.InputOf(keyCode, modifiers, isRepeat: false));
}
