/*
 * Stages the sea of each chapter, the barrier, a large battle and the recording mode. The chapter
 * shots are generated from the chapter_list resource, so a new entry there brings its own picture.
 * The others use fixed stagings that steer, step or wait until the scene is ready.
 */
using Saltwake.Dev.Bench;

namespace Saltwake.Dev.Gallery;

/// <summary>Each chapter's sea, its edge, a battle of 120 ships, and the recording mode.</summary>
internal sealed class WorldShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        .. Resources.Json<ChapterData[]>("chapter_list").Select(chapter =>
            new Shot($"world-chapter-{chapter.chapterNumber}", game => OffTheCoast(game, chapter.chapterNumber))),
        new("world-barrier", game => game.EnterLobby().OnOpenSea().StartRun().Steer(Vector2.UnitX)
            .Until(() => PlayerFleetManager.Instance.Transform.Position.X > 410, withinSeconds: 60)),
        new("world-armada", Armada),
        new("world-recording", Recording),
    ];

    private static void OffTheCoast(HeadlessGame game, int chapter)
    {
        game.EnterLobby(save => save.currentChapter = chapter).StartRun().Reinforce(Voyages.Squadron).Seconds(2);
        // The enemy is the full squadron of eight plus its first ships again, one per chapter
        // number: chapter 3 sends 11. A chapter above 8 would make the slice throw.
        game.SendEnemies(new Vector2(-10, 190), [.. Voyages.Squadron, .. Voyages.Squadron[..chapter]]);
        game.Until(() => MatchManager.Instance.enemiesDestroyedThisMatch > 0).Seconds(0.2f);
    }

    private static void Armada(HeadlessGame game)
    {
        var battle = new StagedBattle(game, StagedBattle.UsualSide);
        // Steps the battle by a fixed count of equal frames rather than waiting for an event.
        for (var frame = 0; frame < 500; frame++) battle.Advance(HeadlessGame.FrameSeconds);
        // Subtracting the current amount brings the containers to zero for the picture.
        PlayerMatchEconomy.Instance.ChangeContainerAmount(-PlayerMatchEconomy.Instance.containers);
    }

    private static void Recording(HeadlessGame game)
    {
        // Must come before EnterLobby, while the game is not yet launched. The copy changes only
        // Recording and keeps the other options.
        game.Options = game.Options with { Recording = true };
        game.EnterLobby().StartRun()
            .Until(() => PlayerFleetManager.Instance.battleModeRoutine is not null, withinSeconds: 90);
        game.Tap("RecordButton").Seconds(2.5f);
    }
}
