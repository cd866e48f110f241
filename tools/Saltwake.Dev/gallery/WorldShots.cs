using Saltwake.Dev.Bench;

namespace Saltwake.Dev.Gallery;

/// <summary>The edge of the sea, the largest of battles, and the recording mode.</summary>
internal sealed class WorldShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("world-barrier", game => game.EnterLobby().OnOpenSea().StartRun().Steer(Vector2.UnitX)
            .Until(() => PlayerFleetManager.Instance.Transform.Position.X > 410, withinSeconds: 60)),
        new("world-armada", Armada),
        new("world-recording", Recording),
    ];

    private static void Armada(HeadlessGame game)
    {
        var battle = new StagedBattle(game, StagedBattle.UsualSide);
        for (var frame = 0; frame < 500; frame++) battle.Advance(HeadlessGame.FrameSeconds);
        PlayerMatchEconomy.Instance.ChangeContainerAmount(-PlayerMatchEconomy.Instance.containers);
    }

    private static void Recording(HeadlessGame game)
    {
        game.Options = game.Options with { Recording = true };
        game.EnterLobby().StartRun()
            .Until(() => PlayerFleetManager.Instance.battleModeRoutine is not null, withinSeconds: 90);
        game.Tap("RecordButton").Seconds(2.5f);
    }
}
