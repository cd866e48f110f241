/*
 * Checks the list of levels that a long, still hold on the lobby's chapter picture opens. The
 * tests send touches to a headless game, let its time pass, and read the outcome from what is
 * shown, from the logged events and from where the pages stand. The save's bestLevelInChapter
 * decides which level the list first opens on and which levels are ticked.
 */
namespace Saltwake.Game.Tests.UI;

public sealed class LevelPagerTests
{
    private const string Picture = "Chapter Card/Illustration";

    [Fact]
    public void OnlyAStillHoldOpensTheLevels()
    {
        using var game = HeadlessGame.InLobby();

        // The first touch is still but too short, the second long enough but moving, so each lacks
        // one half of what opens the list.
        game.Hold(Picture, 0.5f).Seconds(1).Drag(Picture, new Vector2(-200, 0), seconds: 2).Seconds(1);
        Assert.False(game.Shows("Level Pager"));

        game.Hold(Picture, 2);
        // Exactly one event also shows that the two failed attempts reported no opening.
        Assert.Single(game.Events("Open_UI_Panel"), sent => sent["Panel"] is "Levels");
    }

    [Fact]
    public void EachLevelShowsWhatWaitsInItAndTheLevelsBeforeTheBestAreTicked()
    {
        using var game = HeadlessGame.InLobby(save => save.bestLevelInChapter = 3).Hold(Picture, 2);

        var levels = LevelConfigManager.Instance.config!.levels;
        for (var number = 1; number <= levels.Length; number++)
        {
            var page = game.Find($"Level Pager/Level_{number}").SelfAndDescendants().ToList();
            var task = levels[number - 1].levelData.TryGetMissionType(out var mission)
                ? PopUpMissionUISubscriber.TitleOf(mission)
                : "ENEMY FLEET";
            Assert.Contains(page, piece => piece.Get<Label>()?.Text == task);
            // With 3 as the best level, 1 and 2 carry the tick, while 3 and those after it do not.
            Assert.Equal(number < 3, page.Any(piece => piece.Name == "Won"));
        }

        // Without a level of another kind, the loop above could pass on the fleet title alone.
        Assert.Contains(levels, level => !level.IsEnemyWave);
    }

    [Fact]
    public void AHoldThatTheLobbyGlidesAwayOpensNothing()
    {
        using var game = HeadlessGame.InLobby();
        var point = game.Find(Picture).RectTransform.ScreenRect.Center;

        game.Send(InputEvent.Down(point)).Frames(2);
        // Code moves the page while the finger stays where it is, so the hold can only be ended by
        // the glide.
        game.Find("Pager").Require<QoScrollSnapBehaviour>().LerpToPage(3);
        game.Seconds(1.2f).Send(InputEvent.Up(point)).Seconds(1);

        Assert.False(game.Shows("Level Pager"));
        Assert.DoesNotContain(game.Events("Open_UI_Panel"), sent => sent["Panel"] is "Levels");
    }

    [Fact]
    public void AFingerThatGoesOnFromTheHoldTurnsNoPageBehindTheLevels()
    {
        using var game = HeadlessGame.InLobby(save => save.bestLevelInChapter = 3);
        var pager = game.Find("Pager").Require<QoScrollSnapBehaviour>();
        var point = game.Find(Picture).RectTransform.ScreenRect.Center;

        game.Send(InputEvent.Down(point)).Seconds(1.2f);
        Assert.True(game.Shows("Level Pager"));
        // Ten moves of 15 add up to the 150 at which the finger is lifted.
        for (var step = 1; step <= 10; step++) game.Send(InputEvent.Move(point - new Vector2(15 * step, 0)));
        game.Send(InputEvent.Up(point - new Vector2(150, 0))).Seconds(2);

        Assert.Equal("Level 3", game.TextOf("LevelName"));
        game.Tap("Levels/CloseButton").Seconds(1);
        Assert.Equal(2, pager.CurrentPage);
        Assert.True(game.CanTap("PlayButton"));
    }

    [Fact]
    public void ButtonsFlicksAndCoastingEndOnALevelThatIsCentredAndNamed()
    {
        using var game = HeadlessGame.InLobby(save => save.bestLevelInChapter = 2).Hold(Picture, 1);
        Assert.Equal(2, LevelAtRest());

        game.Tap("LeftButton");
        Assert.Equal(1, LevelAtRest());

        // Level 1 has none before it, so a flick that way must come back to it.
        game.Drag("Level Pager", new Vector2(200, 0), seconds: 0.1f);
        Assert.Equal(1, LevelAtRest());

        // By itself this drag reaches only the second level.
        game.Drag("Level Pager", new Vector2(-560, 0), seconds: 0.35f);
        // The drag alone goes from 1 to 2, and the coast carries the list on to 4.
        Assert.Equal(4, LevelAtRest());

        // Reopening keeps level 4 instead of going back to the best level, 2, so one press to the
        // right gives 5.
        game.Tap("Levels/CloseButton").Seconds(1).Hold(Picture, 1).Tap("RightButton");
        Assert.Equal(5, LevelAtRest());
        Assert.Empty(game.Errors);

        int LevelAtRest()
        {
            // Three seconds let a glide or coast end before anything is measured.
            Assert.True(game.Seconds(3).Shows("LevelName"));
            var level = int.Parse(game.TextOf("LevelName")["Level ".Length..]);
            var page = game.Find($"Level Pager/Level_{level}").RectTransform;
            Assert.Equal(Screen.Width / 2f, page.ScreenRect.Center.X, 1f);
            return level;
        }
    }
}
