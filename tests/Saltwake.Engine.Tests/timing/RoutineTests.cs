/*
 * Checks when a routine resumes for each kind of wait, and that tasks come back to the game
 * thread. Tests start Count on the Runner component: it yields the same wait for ever and raises
 * passes on each resumption, so passes is the number of waits that have ended. Frames are run with
 * engine.Frames or, where their length matters, with App.RunFrame. Runner.EachFrame lets a test
 * act in the middle of an update.
 */
namespace Saltwake.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Runner runner;
    private int passes;

    public RoutineTests() => runner = Scene.Active.Add("Runner", new Runner());

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("game", 1f, 4)]
    [InlineData("game", 0.5f, 2)]
    [InlineData("game", 0f, 0)]
    [InlineData("real", 0f, 4)]
    [InlineData("step", 1f, 50)]
    [InlineData("step", 0f, 0)]
    [InlineData("frame", 0f, 61)]
    public void EachWaitFollowsItsOwnClock(string kind, float timeScale, int expectedPasses)
    {
        Time.Scale = timeScale;
        runner.StartRoutine(Count(kind switch
        {
            "game" => Wait.Seconds(0.25f),
            "real" => Wait.RealSeconds(0.25f),
            "step" => Wait.PhysicsStep,
            _ => Wait.Frame,
        }));
        // These frames hold four waits of 0.25 s at full speed, two at half speed and none when
        // frozen, while real-time and frame waits go on at a scale of zero.
        engine.Frames(61);

        Assert.Equal(expectedPasses, passes);
    }

    [Theory]
    [InlineData("frame")]
    [InlineData("no time")]
    public void AWaitThatBeginsDuringAnUpdateLastsUntilTheNextFrame(string kind)
    {
        var wait = kind == "frame" ? Wait.Frame : Wait.Seconds(0);
        // Unhooks itself first, so that one routine starts, in the middle of the first frame; that
        // frame must not end the wait, not even one of zero seconds.
        runner.EachFrame = () =>
        {
            runner.EachFrame = null;
            runner.StartRoutine(Count(wait));
        };

        engine.Frames(1);
        Assert.Equal(0, passes);
        engine.Frames(2);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void RoundingInTheFrameLengthsCostsATimedWaitNoExtraFrame()
    {
        // Frames of 0.02 s add up to a hair less than 0.1 s after five of them.
        runner.StartRoutine(Count(Wait.Seconds(0.1f)));
        // Fifty frames make ten waits of five frames; were each wait to need a sixth, there would
        // be eight passes.
        for (var frame = 0; frame < 50; frame++) App.RunFrame(0.02f);

        Assert.Equal(10, passes);
    }

    [Theory]
    [InlineData(1f / 120, 1f / 120)]
    [InlineData(1f / 30, 1f / 30)]
    [InlineData(0.03f, 0.03f)]
    [InlineData(0.07f, 0.07f)]
    [InlineData(0.01f, 0.04f)]
    public void ATimedWaitInALoopKeepsItsBeatWhateverTheFrames(float oddFrame, float evenFrame)
    {
        // Each wait must count from when the last was due, not from the frame that ended it:
        // frames of 0.07 s end a wait of 1 s at 1.05 s, which would add up to 57 passes in the
        // minute.
        runner.StartRoutine(Count(Wait.Seconds(1)));
        for (var (played, frame) = (0.0, 0); played < 60; frame++)
        {
            var length = frame % 2 == 0 ? evenFrame : oddFrame;
            App.RunFrame(length);
            played += length;
        }

        Assert.Equal(60, passes);
    }

    [Fact]
    public void AFrameLongerThanAWaitGivesOnePassAndNoBurstAfterIt()
    {
        runner.StartRoutine(Count(Wait.Seconds(0.05f)));
        // Game time moves by at most 0.1 s in a frame, still twice the wait, yet the loop gets one
        // pass and the surplus is not paid out in the short frames.
        App.RunFrame(1);
        App.RunFrame(0.01f);
        App.RunFrame(0.01f);

        Assert.Equal(1, passes);
    }

    [Fact]
    public void DeactivationEndsARoutineForGoodButDisablingDoesNot()
    {
        runner.StartRoutine(Count(Wait.Frame));
        runner.Enabled = false;
        engine.Frames(2);
        runner.Owner.SetActive(false);
        runner.Owner.SetActive(true);
        engine.Frames(2);

        Assert.Equal(2, passes);
    }

    [Fact]
    public void ARoutineStartedOnAnInactiveObjectNeverRuns()
    {
        runner.Owner.SetActive(false);
        var routine = runner.StartRoutine(Count(Wait.Frame));
        runner.Owner.SetActive(true);
        engine.Frames(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(0, passes);
    }

    [Fact]
    public void NestedStepsAndMetConditionsCostNoFrame()
    {
        // The met condition passes at once, so the nested frame wait alone keeps the routine
        // running, and a single frame finishes both levels.
        var routine = runner.StartRoutine(Steps(Wait.Until(() => true), Wait.For(Steps(Wait.Frame))));
        Assert.True(routine.IsRunning);
        engine.Frames(1);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ATaskContinuesOnTheGameThreadAndItsFailureIsLogged()
    {
        var work = new TaskCompletionSource();
        var continuedOn = 0;
        MainThread.Forget(Continue());
        // SetResult can run a continuation on the thread that calls it, so a zero after the join
        // shows that the rest of the task waits for a frame.
        var worker = new Thread(work.SetResult);
        worker.Start();
        worker.Join();
        Assert.Equal(0, continuedOn);

        engine.Frames(3);
        Assert.Equal(Environment.CurrentManagedThreadId, continuedOn);
        Assert.Contains("late", Assert.Single(engine.Errors));

        async Task Continue()
        {
            await work.Task;
            continuedOn = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("late");
        }
    }

    // Else a loop that yields would hold up the frame for good.
    [Fact]
    public void WhatAContinuationPostsWaitsForTheNextFrame()
    {
        SynchronizationContext? gameThread = null;
        runner.EachFrame = () =>
        {
            runner.EachFrame = null;
            gameThread = SynchronizationContext.Current!;
            gameThread.Post(PostAgain, null);
        };
        engine.Frames(1);

        engine.Frames(1);
        Assert.Equal(1, passes);
        engine.Frames(2);
        Assert.Equal(3, passes);

        void PostAgain(object? state)
        {
            // The bound makes a failure show as a wrong count and not as a hang.
            if (++passes < 10) gameThread!.Post(PostAgain, null);
        }
    }

    private static IEnumerator<Wait> Steps(params IEnumerable<Wait> waits) => waits.GetEnumerator();

    private IEnumerator<Wait> Count(Wait wait)
    {
        for (; ; passes++) yield return wait;
    }

    private sealed class Runner : Component
    {
        public Action? EachFrame { get; set; }

        protected internal override void OnFrame() => EachFrame?.Invoke();
    }
}
