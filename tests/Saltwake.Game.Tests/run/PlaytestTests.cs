/*
 * Lets the automatic player run whole chapters from a fresh save and checks the resulting report
 * for errors, stalling and progress.
 */
namespace Saltwake.Game.Tests.Run;

public sealed class PlaytestTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void TheAutomaticPlayerGetsSomewhereAndToAnEndWithoutErrors(int chapter)
    {
        var run = Playtest.FromFreshSave(seed: 1, chapter, run: 1);

        Assert.True(run.Errors == 0, string.Join('\n', run.ErrorMessages.Take(3)));
        Assert.False(run.Stalled, run.ToJson());
        Assert.True(run.Level > 1, run.ToJson());
    }

    [Fact]
    public void ASeedRepeatsItsRun() =>
        Assert.Equal(
            Playtest.FromFreshSave(7, chapter: 2, run: 1).ToJson(),
            Playtest.FromFreshSave(7, chapter: 2, run: 1).ToJson());
}
