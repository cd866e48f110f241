namespace Saltwake.Dev.Gallery;

/// <summary>Stages shots, each in a game of its own, and saves their pictures.</summary>
internal sealed class Photographer(Studio studio, string? language)
{
    /// <summary>False when the staging failed or the game logged an error; the picture then shows how far it came.</summary>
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
        return !game.Errors.Any();
    }

    /// <summary>Leaves the preferences as a player would who picked the language in an earlier launch.</summary>
    private static void ChooseLanguage(IHost host, string code)
    {
        App.Launch(host);
        Preferences.SetString("Language", code);
        Preferences.SetInt("LanguageUserSelected", 1);
        App.Quit();
    }
}
