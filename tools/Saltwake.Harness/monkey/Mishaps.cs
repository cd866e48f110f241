/*
 * Disturbs the game from outside its controls, drawing its choices from the dice it was given.
 * Pausing, quitting and cutting the power also go through SaveWatch, which checks the disk at that
 * moment. Both kinds of restart then end in Relaunch, which counts them and starts the game with a
 * new seed.
 */
namespace Saltwake.Harness;

/// <summary>What happens to the game from outside: to its window, its clock, its network and its process.</summary>
internal sealed class Mishaps(HeadlessGame game, Random dice, SaveWatch saves)
{
    private const int ShortestSide = 200;
    private const int LongestSide = 2200;

    private static readonly TimeSpan[] Absences =
        [TimeSpan.FromSeconds(20), TimeSpan.FromMinutes(20), TimeSpan.FromHours(20), TimeSpan.FromDays(5),
        TimeSpan.FromDays(4000)];

    public int Restarts { get; private set; }

    public void Resize()
    {
        if (dice.Rolls(0.6f)) Screen.Resize(HeadlessGame.ScreenWidth, HeadlessGame.ScreenHeight);
        else Screen.Resize(dice.Next(ShortestSide, LongestSide), dice.Next(ShortestSide, LongestSide));
    }

    public void Hitch() => game.Frames(dice.Next(1, 4), dice.Between(0, 2));

    public void JumpClock() => game.Host.Clock.Now += Absence() * (dice.Rolls(0.6f) ? 1 : -1);

    public void ChangeNetwork() => game.Host.IsNetworkReachable = dice.Rolls(0.7f);

    public void Pause()
    {
        saves.ExpectSave(() => App.SetPaused(true));
        game.Host.Clock.Pass(Absence());
        App.SetPaused(false);
    }

    public void Restart()
    {
        saves.ExpectSave(App.Quit);
        Relaunch();
    }

    public void CutPower()
    {
        // Unlike Restart, this demands no fresh save: AfterPowerCut only checks that the disk has
        // not fallen behind the standing last found there.
        App.Shutdown();
        saves.AfterPowerCut();
        Relaunch();
    }

    private void Relaunch()
    {
        Restarts++;
        if (dice.Rolls(0.5f)) game.Host.Clock.Pass(Absence());
        game.Options = game.Options with { Seed = dice.Next() };
        game.Launch();
        // Now and then the next thing happens while the game is still loading.
        if (dice.Rolls(0.2f)) game.Frames(dice.Next(6));
        else game.WaitForLobby();
    }

    /// <summary>
    /// Scales the picked span by a factor from 0 up to, but not including, 1: 20 hours at 0.25
    /// gives 5 hours.
    /// </summary>
    private TimeSpan Absence() => dice.Pick(Absences) * dice.NextDouble();
}
