namespace Saltwake.Dev.Bench;

/// <summary>Whole frames of the battle in a window: the rules, the sound, the quads and their drawing.</summary>
internal static class FrameBench
{
    // Loot floats for 30 s, so the battle is not steady, and its pools not full, before then.
    private const int SettlingFrames = 2400;
    private const int WarmUpFrames = 600;
    private const int Frames = 900;

    public static IEnumerable<Figure> Run(Studio studio, double bareWindowMegabytes)
    {
        using var headless = new HeadlessGame();
        using var sound = new SoundOutput();
        using var bare = new BareSprites(studio);
        var battle = new StagedBattle(headless, StagedBattle.UsualSide);
        var (game, floor) = (new Samples(Frames), new Samples(Frames));
        var (bytes, quads) = (0L, 0L);
        // Made once: a delegate made in the loop would count against the frames' bytes.
        Action gameFrame = GameFrame, bareFrame = BareFrame;

        for (var i = 0; i < SettlingFrames; i++) battle.Advance(HeadlessGame.FrameSeconds);
        for (var i = 0; i < WarmUpFrames; i++) GameFrame();
        var megabytes = Environment.WorkingSet / (double)(1 << 20);
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            game.Time(gameFrame);
            bytes += GC.GetTotalAllocatedBytes(precise: true) - before;

            var picture = App.Draw();
            quads += picture.QuadCount;
            bare.CopyFrom(picture);
            floor.Time(bareFrame);
        }

        battle.Verify();
        return
        [
            Figure.Ratio("frameOverSprites", game.Median, floor.Median, $"ms, {quads / Frames} quads", budget: 1.5),
            Figure.Ratio("worstOverMedianFrame", game.Percentile(99), game.Median, "ms", budget: 2.5),
            new Figure("bytesPerFrame", (double)bytes / Frames, Budget: 1024, $"over {Frames} frames"),
            Figure.Ratio("memoryOverWindow", megabytes, bareWindowMegabytes, "MB", budget: 2),
        ];

        void GameFrame()
        {
            battle.Advance(HeadlessGame.FrameSeconds);
            sound.Play(Voices.Playing);
            studio.ShowGame();
        }

        void BareFrame()
        {
            bare.Draw();
            studio.Device.Present();
        }
    }
}
