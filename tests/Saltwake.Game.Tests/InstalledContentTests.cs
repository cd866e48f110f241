/*
 * Compares file names on disk with the lists in InstalledContent: each JSON file must be in
 * Tuning, which may hold more, while Sounds must match the audio folder exactly.
 */
namespace Saltwake.Game.Tests;

public sealed class InstalledContentTests
{
    [Fact]
    public void TheLaunchChecksEveryTuningFileAndSoundThatTheGameShips()
    {
        var tuning = Directory.GetFiles(Resources.Directory, "*.json").Select(Path.GetFileNameWithoutExtension);
        var sounds = Directory.GetFiles(Path.Combine(Resources.Directory, "Audio"))
            .Select(Path.GetFileNameWithoutExtension);

        Assert.Subset(InstalledContent.Tuning.ToHashSet(), tuning.ToHashSet()!);
        Assert.Equal(sounds.Order(), InstalledContent.Sounds.Order());
    }
}
