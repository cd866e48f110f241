/*
 * Photographs the game's screens into PNG files named after their shots. Run first checks the
 * prefix and the locale, and refuses with exit code 1 before it creates the folder or the studio.
 * One Studio and one Photographer then serve all the chosen shots in turn.
 */
using System.CommandLine;
using Saltwake.Dev.Gallery;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh gallery DIR</summary>
internal static class GalleryCommand
{
    private static readonly WindowSize DefaultSize = new(HeadlessGame.ScreenWidth, HeadlessGame.ScreenHeight);

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
        var only =
            new Option<string>("--only") { Description = "Take the shots whose names start so", HelpName = "PREFIX" };
        var language = new Option<string>("--language") { Description = "A locale, such as fr", HelpName = "CODE" };
        var size = WindowSize.Option("The pictures' size in pixels");

        var command = new Command("gallery", "Write a PNG of every screen through the real renderer")
        {
            folder, only, language, size,
        };
        // Leaving out --only selects every shot. A missing language stays null, which skips the
        // locale check and is passed on to the photographer as it is.
        command.SetAction(given => Run(
            given.GetRequiredValue(folder),
            given.GetValue(only) ?? "",
            given.GetValue(language),
            given.GetValue(size) ?? DefaultSize));
        return command;
    }

    private static int Run(DirectoryInfo folder, string prefix, string? language, WindowSize size)
    {
        var shots = Shot.All().Where(shot => shot.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (shots.Count == 0) return Refuse($"No shot's name starts with '{prefix}'.");
        if (language is not null && !Localisation.IsAvailable(language))
            return Refuse($"There is no locale '{language}'.");

        folder.Create();
        using var studio = new Studio(size);
        var photographer = new Photographer(studio, language);
        // Count does the work as well as the counting: it calls Take for each shot, so one that
        // returns false does not keep the later ones from being taken.
        var failures = shots.Count(shot => !photographer.Take(shot, Path.Combine(folder.FullName, shot.Name + ".png")));
        return failures == 0 ? 0 : 1;
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
