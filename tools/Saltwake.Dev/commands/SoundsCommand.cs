/*
 * Has SoundLibrary write the synthesised effects and music into the Audio folder of the game's
 * resource directory.
 */
using System.CommandLine;
using Saltwake.Dev.Sound;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh sounds</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var command = new Command("sounds", "Synthesise the effects and the music into content/Audio");
        command.SetAction(_ => SoundLibrary.WriteAll(Path.Combine(Resources.Directory, "Audio")));
        return command;
    }
}
