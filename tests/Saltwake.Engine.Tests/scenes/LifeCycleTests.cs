/*
 * Records the callbacks that scene objects receive and compares their order with the expected one,
 * through scene loading, pooling, destruction and failure. Probed builds an object with a Probe,
 * which writes the object's name and the callback into the test's shared calls list. A test
 * changes the scene, advances frames and then reads that list, so an unexpected, missing or
 * repeated callback changes the outcome.
 */
namespace Saltwake.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> calls = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ASceneWakesWholeBeforeAnythingIsEnabledOrStarted()
    {
        SceneLoader.Register("Test", scene =>
        {
            // The inactive child must add nothing to the list, not even a wake.
            scene.Add(Probed("a").WithChildren(Probed("hidden").Inactive()));
            scene.Add(Probed("b"));
        });
        SceneLoader.Load("Test");
        // The second request comes before a frame has run, and the expected list holds one set of
        // calls, so the two requests lead to a single load.
        SceneLoader.Load("Test");
        engine.Frames(1);

        Assert.Equal(["a wake", "b wake", "a enabled", "b enabled", "a start", "b start", "a frame", "b frame"], calls);
    }

    [Fact]
    public void APooledObjectWakesAndStartsOnceAndRestsWhileInactive()
    {
        var parent = Scene.Active.Add(new SceneObject("parent").WithChildren(Probed("a")));
        engine.Frames(1);
        // Drops the calls of the first frame, so that a second wake or start after reactivation
        // would stand out.
        calls.Clear();

        parent.SetActive(false);
        engine.Frames(1);
        parent.SetActive(true);
        engine.Frames(1);
        parent.Destroy();
        engine.Frames(1);

        // Only the child has a probe, so these calls show the parent's state reaching it. No frame
        // is noted while it is inactive, and destruction disables it first.
        Assert.Equal(["a disabled", "a enabled", "a frame", "a disabled", "a destroyed"], calls);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void AFrameSurvivesACallbackThatDestroysAPeerAndThrows()
    {
        var first = Scene.Active.Add(Probed("a"));
        var second = Scene.Active.Add(Probed("b"));
        Scene.Active.Add(Probed("c"));
        // The action runs inside a's frame callback, before b has had its turn, so the engine has
        // to skip an object destroyed in the middle of its round and still reach c.
        first.Require<Probe>().FrameAction = () =>
        {
            second.Destroy();
            throw new InvalidOperationException("boom");
        };
        engine.Frames(1);

        Assert.DoesNotContain("b frame", calls);
        Assert.Contains("c frame", calls);
        Assert.Contains("boom", Assert.Single(engine.Errors));
    }

    [Fact]
    public void ANewSceneRunsAtFullSpeedAndKeepsOnlyPersistentObjects()
    {
        var passing = Scene.Active.Add(Probed("passing"));
        var lasting = Scene.Persistent.Add(Probed("lasting"));
        SceneLoader.Register("Next", _ => { });
        // Time is stopped before loading, so the scale of 1 found afterwards must come from the
        // change of scene.
        Time.Scale = 0;
        SceneLoader.Load("Next");
        engine.Frames(1);

        Assert.Equal((1f, false, true), (Time.Scale, passing.IsAlive(), lasting.IsActive));
    }

    [Fact]
    public void AChildFollowsItsParentAndCanLeaveWithoutMoving()
    {
        var child = new SceneObject("child") { Transform = { LocalPosition = new Vector2(1, 0) } };
        var parent = Scene.Active.Add(new SceneObject("parent").WithChildren(child));
        // Reading the matrix now makes the child work it out before the parent moves; a stale
        // result would then fail the check below.
        _ = child.Transform.LocalToWorld;
        (parent.Transform.Position, parent.Transform.Rotation) = (new Vector2(10, 0), 90);
        parent.Transform.LocalScale = new Vector2(2);
        // The child's offset (1, 0) is doubled to (2, 0), turned by 90 degrees to (0, 2) and moved
        // by (10, 0), giving (10, 2).
        Assert.True(Vector2.Distance(new Vector2(10, 2), child.Transform.ToWorld(Vector2.Zero)) < 1e-4f);

        // Without a parent, the local values have to take over what the parent contributed:
        // position (10, 2), rotation 90 and scale 2.
        child.SetParent(null, keepWorldPlacement: true);
        Assert.True(Vector2.Distance(new Vector2(10, 2), child.Transform.LocalPosition) < 1e-4f);
        Assert.Equal((90f, new Vector2(2)), (child.Transform.LocalRotation, child.Transform.LocalScale));
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe(calls));

    private sealed class Probe(List<string> calls) : Component
    {
        public Action? FrameAction { get; set; }

        protected internal override void OnWake() => Note("wake");

        protected internal override void OnEnabled() => Note("enabled");

        protected internal override void OnStart() => Note("start");

        protected internal override void OnFrame()
        {
            Note("frame");
            // The call is noted before the action runs, so it stays on record when the action
            // throws.
            FrameAction?.Invoke();
        }

        protected internal override void OnDisabled() => Note("disabled");

        protected internal override void OnDestroyed() => Note("destroyed");

        private void Note(string call) => calls.Add($"{Owner.Name} {call}");
    }
}
