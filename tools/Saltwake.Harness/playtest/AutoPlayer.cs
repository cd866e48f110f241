namespace Saltwake.Harness;

/// <summary>Plays a run with the pointer alone, about as well as someone who has got the idea of the game.</summary>
/// <param name="steers">False for one who takes cards but, once the tutorial lets go, never touches the stick.</param>
public sealed class AutoPlayer(HeadlessGame game, int seed, bool steers = true)
{
    /// <summary>A run has stalled when no level has ended for this much game time.</summary>
    public const float StallSeconds = 300;

    /// <summary>How long it takes to see what has changed and move the stick.</summary>
    internal const float ReactionSeconds = 0.25f;
    private const float LongestFreeze = 60;
    private const int ComfortableFleet = 8;

    // Its own dice, so that its whims do not change what the game draws.
    private readonly Random whim = new(seed);

    /// <summary>Plays from the lobby until the run ends or stalls, and says whether it ended.</summary>
    public bool PlayRun()
    {
        game.StartRun();
        return PlayUntil(() => false);
    }

    /// <summary>Plays the run under way until that moment comes or the run ends. False when it stalls first.</summary>
    public bool PlayUntil(Func<bool> moment)
    {
        var picker = RunActions.Picker;
        var lookout = new Lookout();
        var (captain, helmsman) = (new Captain(lookout), new Helmsman());
        var (level, levelBegan, lastMoved) = (0, Time.Now, Time.UnscaledNow);
        while (!GameOverManager.Instance.gameOver && !moment())
        {
            if (LevelConfigManager.Instance.currentLevelIndex != level)
                (level, levelBegan) = (LevelConfigManager.Instance.currentLevelIndex, Time.Now);
            if (Time.Scale > 0) lastMoved = Time.UnscaledNow;
            if (Time.Now - levelBegan > StallSeconds || Time.UnscaledNow - lastMoved > LongestFreeze) return false;

            if (picker.backgroundDarkness.Owner.IsActive) AttendTo(picker);
            else if (steers) Sail(lookout, captain, helmsman);
            // The first run's movement prompt holds the match, and its clock, until the stick moves.
            else if (MatchManager.Instance.timeSinceStart == 0) game.Steer(Vector2.UnitY).ReleaseStick();
            game.Seconds(ReactionSeconds);
        }

        LiftThumb();
        return true;
    }

    private void Sail(Lookout lookout, Captain captain, Helmsman helmsman)
    {
        // A press that the interface took leaves the stick idle.
        if (!JoystickMovement.Instance.IsJoystickActive()) LiftThumb();
        lookout.Scan();
        game.Steer(helmsman.CourseTo(captain.ChooseGoal()));
    }

    private void AttendTo(RunUpgradeUISubscriber picker)
    {
        LiftThumb();
        if (!picker.IsAwaitingChoice) return;

        // Reinforcement cards show ships in place of a name. A small fleet wants them more than a large one, and
        // takes the card that pictures more.
        var cards = picker.cards.Where(card => card.Owner.IsActive).ToList();
        var wantsShips = whim.Rolls(PlayerFleetManager.Instance.entityCount < ComfortableFleet ? 0.85f : 0.5f);
        var liked = cards.FindAll(card => card.upgradeName.Owner.IsActive != wantsShips);
        var choice = (wantsShips ? liked.MaxBy(PictureCount) : null) ?? whim.Pick(liked.Count > 0 ? liked : cards);
        game.Tap(choice.Owner.RectTransform.ScreenRect.Center);
    }

    private static int PictureCount(RunUpgradeCardView card) =>
        card.Owner.GetAllInChildren<Image>().Count(image => image.IsRunning);

    private void LiftThumb()
    {
        if (Pointers.Mouse.IsHeld) game.ReleaseStick();
    }
}
