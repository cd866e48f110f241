/*
 * Checks that the source font collection exists and then has FontSubsets cut the game's fonts from
 * it. A missing file ends the command with exit code 1 before any font is written.
 */
using System.CommandLine;
using Saltwake.Dev.Fonts;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh fonts</summary>
internal static class FontsCommand
{
    public static Command Create()
    {
        var source = new Option<string>("--source")
        {
            Description = "NotoSansCJK-Bold.ttc, from the package fonts-noto-cjk",
            DefaultValueFactory = _ => FontSubsets.DefaultSource,
        };
        var command = new Command("fonts", "Cut the large fonts down to the characters in content/strings") { source };
        // The default factory supplies a value when --source is left out, so GetRequiredValue
        // still succeeds.
        command.SetAction(arguments => Run(arguments.GetRequiredValue(source)));
        return command;
    }

    private static int Run(string source)
    {
        if (!File.Exists(source))
        {
            Console.Error.WriteLine($"{source} is missing. Install the package fonts-noto-cjk, or give --source.");
            return 1;
        }

        FontSubsets.Write(source);
        return 0;
    }
}
