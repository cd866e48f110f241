/*
 * Checks how a frame treats failures in game code: a ContentException ends the frame and reaches
 * the caller, while other exceptions are logged and the frame goes on. A Runner in the active
 * scene runs whatever callback or routine a test gives it, and the test then steps the engine to
 * set it off.
 */
namespace Saltwake.Engine.Tests.Application;

public sealed class DamagedContentTests : IDisposable
{
    /// <summary>
    /// One shared instance, so that the test can tell by reference that this very exception came
    /// out.
    /// </summary>
    private static readonly ContentException Damage = new("Sprites/Effects/Spark.svg", "cut");

    private readonly TestEngine engine = new();
    private readonly Runner runner;

    public DamagedContentTests() => runner = Scene.Active.Add("Runner", new Runner());

    public void Dispose() => engine.Dispose();

    /// <summary>The ways in which a frame runs the game's code, each of which logs any other failure and goes on.</summary>
    public static TheoryData<string> Callers => ["callback", "routine", "forgotten task", "wrapped"];

    [Theory]
    [MemberData(nameof(Callers))]
    public void DamagedContentEndsTheFrameWhereverItIsMet(string caller)
    {
        switch (caller)
        {
            case "callback":
                runner.EachFrame = () => throw Damage;
                break;
            case "routine":
                runner.StartRoutine(Fail());
                break;
            case "forgotten task":
                // Called from a frame, as the game does, so that its end comes back to the game's thread.
                runner.EachFrame = () =>
                {
                    // Cleared first, so that later frames don't forget a second task.
                    runner.EachFrame = null;
                    MainThread.Forget(Task.FromException(Damage));
                };
                break;
            default:
                runner.EachFrame = () => throw new TypeInitializationException("Sprites", Damage);
                break;
        }

        // Three frames leave room for the routine's wait and for the task's end to come back. Any
        // exception type is accepted, because the wrapped case may surface as a
        // TypeInitializationException with the damage inside.
        var thrown = Assert.ThrowsAny<Exception>(() => engine.Frames(3));

        Assert.Same(Damage, ContentException.Behind(thrown));
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void AnyOtherFailureIsLoggedAndTheFrameGoesOn()
    {
        runner.EachFrame = () => throw new InvalidOperationException("boom");
        runner.StartRoutine(Fail(new InvalidDataException("bang")));

        engine.Frames(2);

        // The callback fails in both frames and the routine once, after its wait: 2 + 1 = 3.
        Assert.Equal(3, engine.Errors.Count);
    }

    /// <summary>
    /// Waits a frame before it throws, so that the failure comes out of a frame and not out of
    /// StartRoutine.
    /// </summary>
    private static IEnumerator<Wait> Fail(Exception? error = null)
    {
        yield return Wait.Frame;
        throw error ?? Damage;
    }

    private sealed class Runner : Component
    {
        public Action? EachFrame { get; set; }

        protected internal override void OnFrame() => EachFrame?.Invoke();
    }
}
