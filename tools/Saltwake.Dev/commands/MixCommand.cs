/*
 * Runs a staged battle at the pace of a real clock while OpenAL writes the sound to a WAV file
 * instead of a device. The order in Record matters: the game comes first because its data
 * directory holds the settings file, and SendSoundTo must run before SoundOutput is created, since
 * OpenAL Soft reads its settings when it starts up.
 */
using System.CommandLine;
using Microsoft.Xna.Framework;
using Saltwake.Dev.Bench;

namespace Saltwake.Dev.Commands;

/// <summary>./dev.sh mix FILE</summary>
internal static class MixCommand
{
    private const int FrameRate = 60;

    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "The WAV file to write" };
        var seconds = Options.Counted("--seconds", "How long to record", usual: 60);
        var command = new Command("mix", "Record what the sound device is given during a battle of 120 ships")
        {
            file, seconds,
        };
        command.SetAction(given => Record(given.GetRequiredValue(file), given.GetValue(seconds)));
        return command;
    }

    private static void Record(FileInfo file, int seconds)
    {
        using var game = new HeadlessGame();
        var battle = new StagedBattle(game, StagedBattle.UsualSide);
        SendSoundTo(file, Path.Combine(game.Host.DataDirectory, "alsoft.conf"));

        using var sound = new SoundOutput();
        var pacer = new FramePacer();
        var mostVoices = 0;
        // Recording 60 seconds takes 3600 frames, each moving the battle on by 1/60 of a second.
        for (var frame = 0; frame < seconds * FrameRate; frame++)
        {
            battle.Advance(1f / FrameRate);
            sound.Play(Voices.Playing);
            mostVoices = Math.Max(mostVoices, Voices.Playing.Count);

            // The window would do this: it hands back the buffers that have been played.
            FrameworkDispatcher.Update();
            pacer.WaitForNextFrame(FrameRate);
        }

        Console.WriteLine($"{2 * StagedBattle.UsualSide} ships, at most {mostVoices} voices at once");
    }

    // With OpenAL's own limiter off and floats in the file, nothing hides a sample that is too loud.
    private static void SendSoundTo(FileInfo file, string settingsPath)
    {
        // The indentation of the closing quotes is cut from each line, so the settings start at
        // the left margin. FullName makes the path absolute.
        File.WriteAllText(settingsPath, $"""
            drivers = wave
            channels = mono
            sample-type = float32
            output-limiter = false

            [wave]
            file = {file.FullName}
            """);
        // On Unix, Environment.SetEnvironmentVariable does not reach native code that calls
        // getenv, and OpenAL is such code.
        NativeEnvironment.Set("ALSOFT_CONF", settingsPath);
    }
}
