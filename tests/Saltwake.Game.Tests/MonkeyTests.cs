/*
 * Plays the headless game by a seeded monkey and by twenty numbered damage trials, and fails on
 * the faults they report.
 */
namespace Saltwake.Game.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void TheMonkeyGetsAroundAndBreaksNothing()
    {
        var report = Monkey.Play(seed: 1, minutes: 5);

        Assert.True(report.Faults.Count == 0, string.Join("\n\n", report.Faults.Take(3)));
        Assert.True(report is { Runs: > 0, Controls: > 25 }, report.ToJson());
    }

    [Fact]
    public void TheWayOnLeadsOutOfDialogsButNotOutOfAFrozenMatch()
    {
        using var game = HeadlessGame.InLobby().OpenAccount().Tap("SIGN UP");
        // Null stands for success here: LeadOn gets on from the sign-up dialog and from a run, but
        // must return something once the time scale is zero.
        Assert.Null(game.LeadOn());
        Assert.Null(game.StartRun().LeadOn());

        Time.Scale = 0;

        Assert.NotNull(game.LeadOn());
    }

    [Fact]
    public void DamageOfEveryKindLeavesTheGamePlayable() => Assert.All(Enumerable.Range(1, 20), number =>
    {
        using var trial = new DamageTrial(number);
        Assert.Empty(trial.Run().Select(fault => $"{trial.Description}\n{fault}"));
    });
}
