namespace Saltwake.Dev.Gallery;

/// <summary>Stages shots, each in a game of its own, and saves their pictures.</summary>
internal sealed class Photographer(Studio studio, string? language)
{
    /// <summary>
    /// False when the staging failed or the game logged an error; the picture then shows how far it came.
    /// </summary>
    public bool Take(Shot shot, string path)
    {
        using var game = new HeadlessGame();
        Screen.Resize(studio.Size.Width, studio.Size.Height);
        if (language is not null) ChooseLanguage(game.Host, language);
        try
        {
            shot.Stage(game);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        studio.SavePicture(path);
        Console.WriteLine(path);
        foreach (var error in game.Errors.Distinct()) Console.Error.WriteLine($"  {shot.Name}: {error}");
        ReportBadText(shot);
        return !game.Errors.Any();
    }

    private static void ReportBadText(Shot shot)
    {
        foreach (var label in Scene.Active.FindAll<Label>().Where(label => label is { IsRunning: true, Alpha: > 0 }))
        {
            var flaw = label.LacksGlyph ? "lacks a glyph" : label.Overflows ? "does not fit" : null;
            if (flaw is not null) Console.Error.WriteLine($"  {shot.Name}: \"{label.Text}\" {flaw} ({label.Owner})");
        }
    }

    /// <summary>Leaves the preferences as a player would who picked the language in an earlier launch.</summary>
    private static void ChooseLanguage(IHost host, string code)
    {
        App.Launch(host);
        Preferences.SetString(SettingsDelegator.LANGUAGE_KEY, code);
        Preferences.SetInt(SettingsDelegator.USER_SELECTED_LANGUAGE_KEY, 1);
        App.Quit();
    }
}
