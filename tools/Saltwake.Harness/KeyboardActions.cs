namespace Saltwake.Harness;

/// <summary>Works the interface with the keyboard.</summary>
public static class KeyboardActions
{
    /// <summary>Clicks the input with that name, rubs out what it holds, and types the text.</summary>
    public static HeadlessGame Type(this HeadlessGame game, string target, string text)
    {
        var input = game.Tap(target).Find(target).Require<TextInput>();
        game.Press(Key.End);
        for (var left = input.Text.Length; left > 0; left--) game.Press(Key.Backspace);
        return game.Type(text);
    }

    /// <summary>Types into whichever input has the focus.</summary>
    public static HeadlessGame Type(this HeadlessGame game, string text) => game.Send(InputEvent.Type(text));

    public static HeadlessGame Press(this HeadlessGame game, Key key) => game.Send(InputEvent.Press(key));
}
