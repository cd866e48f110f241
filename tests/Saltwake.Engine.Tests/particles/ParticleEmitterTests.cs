/*
 * Checks a particle emitter by running the engine for a set time and counting the quads of the
 * next picture. The constructor adds a camera to the active scene once the engine field exists; a
 * test then adds an emitter, advances frames or seconds and reads Shown. The count stands for live
 * particles in view, so it depends on rate, lifetime and camera together.
 */
namespace Saltwake.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private static readonly ParticleStyle Dots = new()
    {
        Sprite = new Sprite("Dot", Vector2.One, _ => Atlas.White),
        Capacity = 100,
        Variation = 0,
    };

    private readonly TestEngine engine = new();

    public ParticleEmitterTests() => Scene.Active.Add("Camera", new Camera { OrthographicSize = 100 });

    private static int Shown => App.Draw().QuadCount;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ABurstTakesTheCountSetAfterEnablingAndGoesOffAgainOnReuse()
    {
        var emitter = Scene.Active.Add("Blast", new ParticleEmitter { Style = Dots, Bursts = [20] });
        // Adding the emitter has already enabled it with 20, so seeing 6 proves that the count is
        // read when the burst goes off.
        emitter.Bursts[0] = 6;
        engine.Seconds(0.5f);
        Assert.Equal(6, Shown);

        emitter.Owner.SetActive(false);
        emitter.Owner.SetActive(true);
        engine.Frames(1);
        Assert.Equal(6, Shown);

        engine.Seconds(emitter.Duration + 0.05f);
        Assert.Equal(0, Shown);
    }

    [Fact]
    public void AStreamKeepsItsRateStandsStillWithGameTimeAndDiesOutWhenSwitchedOff()
    {
        var emitter = Scene.Active.Add("Smoke", new ParticleEmitter { Style = Dots, RateOverTime = 40 });
        engine.Seconds(3);
        // Three seconds at 40 a second make 120 particles; about 40 remain because one lives for
        // about a second.
        Assert.InRange(Shown, 39, 41);

        Time.Scale = 0;
        engine.Seconds(3);
        Assert.InRange(Shown, 39, 41);

        (Time.Scale, emitter.IsEmitting) = (1, false);
        engine.Seconds(0.5f);
        Assert.InRange(Shown, 19, 21);
    }

    [Fact]
    public void AWakeNeedsMotionAndAJumpLeavesNone()
    {
        var emitter = Scene.Active.Add(
            "Wake", new ParticleEmitter { Style = Dots with { FullRateSpeed = 20 }, RateOverTime = 600 });
        engine.Seconds(1);
        emitter.Transform.Position = new Vector2(0, 80);
        engine.Frames(1);
        Assert.Equal(0, Shown);

        // One unit in one frame is ordinary motion, and 600 a second then gives 9 or 10 particles;
        // the 80 units above count as a jump.
        emitter.Transform.Position -= Vector2.UnitY;
        engine.Frames(1);
        Assert.InRange(Shown, 9, 10);
    }

    // A trail that begins out of sight comes into view already drawn; further away nothing is worth making.
    [Theory]
    [InlineData(20, 40)]
    [InlineData(50, 0)]
    public void AStreamRunsOnlyWithinAMarginOfTheView(float beyondTheTop, int made)
    {
        var camera = Camera.Main!;
        var emitter = Scene.Active.Add("Smoke", new ParticleEmitter { Style = Dots, RateOverTime = 40 });
        emitter.Transform.Position = new Vector2(0, camera.View.Top + beyondTheTop);
        engine.Seconds(1);

        emitter.IsEmitting = false;
        // The camera follows only after emission has stopped, so what it shows was made while the
        // emitter was out of view.
        camera.Transform.Position = emitter.Transform.Position;
        engine.Frames(1);

        Assert.InRange(Shown, made * 0.95, made * 1.05);
    }

    [Fact]
    public void AWakeLeavesNoTrailAcrossWhereItWasSwitchedOff()
    {
        var emitter = Scene.Active.Add(
            "Wake", new ParticleEmitter { Style = Dots with { FullRateSpeed = 20 }, RateOverTime = 600 });
        engine.Frames(1);
        emitter.IsEmitting = false;
        emitter.Transform.Position = new Vector2(0, 30);
        engine.Frames(1);

        emitter.IsEmitting = true;
        engine.Frames(1);

        Assert.Equal(0, Shown);
    }
}
