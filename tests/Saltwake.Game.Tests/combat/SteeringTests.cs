/*
 * Puts touch input into a headless game and checks how the fleet, the on-screen stick and the
 * nitro charge respond. xUnit builds a new instance for each test, so the constructor stages a
 * fresh sea with the enemy fleets disabled, and Dispose ends it. Some tests hold a course through
 * Steer and ReleaseStick, others send raw finger events in screen pixels. Results are read back
 * through the singletons after the game clock has been advanced.
 */
namespace Saltwake.Game.Tests.Combat;

public sealed class SteeringTests : IDisposable
{
    private readonly HeadlessGame game =
        new HeadlessGame().PlayLevels(StagedRuns.Wave()).OnOpenSea().Reinforce(EntityTypes.ShipTypes.Basic);

    public SteeringTests()
    {
        // The first wave stays where it appears, and so does not end the level either.
        game.Seconds(0.5f);
        // FindAll reaches only fleets already in the scene, so the half second above must run
        // first.
        foreach (var wave in Scene.Active.FindAll<EnemyFleetManager>()) wave.Enabled = false;
    }

    /// <summary>
    /// The flagship is the fleet's first entity, and the reinforcement is entities[1]. Looking it
    /// up on each read ties it to the current test's game.
    /// </summary>
    private static Body Flagship => PlayerFleetManager.Instance.entities[0].rb!;

    private static JoystickMovement Stick => JoystickMovement.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFleetFollowsTheStickAndHoldsItsCourseWhenItIsReleased()
    {
        // Four seconds without a finger outlast the nitro, so what remains is the usual speed of
        // 22, here towards negative X, which is a rotation of 90.
        game.Steer(new Vector2(-1, 0)).Seconds(1.5f).ReleaseStick().Seconds(4);

        Assert.Equal(0, Maths.DeltaAngle(Flagship.Rotation, 90), 2.0);
        Assert.Equal(-22, Flagship.Velocity.X, 0.5);
        Assert.True(GameCameraController.Instance.IsOnScreen(Flagship.Position));
        Assert.False(Stick.joystickBG.IsActive);
    }

    // Nitro is spent first, so that both ships sail at their usual speed.
    [Fact]
    public void AShipFarAheadOfTheFleetEasesOffUntilTheOthersCatchUp()
    {
        game.Steer(Vector2.UnitY).Seconds(3);
        var leader = PlayerFleetManager.Instance.entities[1];
        // The fleet sails up, so 80 units along Y is straight ahead. The ship must slow to at most
        // 60 % of the flagship's speed, about 13 of 22, but not turn back.
        leader.Transform.Position = Flagship.Position + new Vector2(0, 80);
        game.Frames(40);

        Assert.InRange(leader.rb!.Velocity.Y, 0, 0.6f * Flagship.Velocity.Y);
    }

    [Fact]
    public void NitroEmptiesRefillsAndDoesNotResumeHalfCharged()
    {
        var movement = PlayerMovement.Instance;
        game.Steer(Vector2.UnitY).Seconds(0.8f);
        Assert.Equal((1.52f, 0.5f), (movement.nitroMultiplier, MathF.Round(movement.nitroSlider.Value, 1)));

        game.ReleaseStick().Frames(2).Steer(Vector2.UnitY).Seconds(1.8f);
        Assert.Equal(1, movement.nitroMultiplier);

        // By now 3.4 seconds of the second push have passed and the flagship is faster than 22
        // again, up to 1.52 * 22 = 33.44. At 3.8 seconds that charge is gone too.
        game.Seconds(1.6f);
        Assert.InRange(Flagship.Velocity.Length(), 30, 1.52f * 22);
        game.Seconds(0.4f);
        Assert.Equal(1, movement.nitroMultiplier);
    }

    [Fact]
    public void OneFingerSteersAndASecondEndsTheDrag()
    {
        var rest = new Vector2(200, 300);
        game.Send(InputEvent.Down(rest, 0)).Send(InputEvent.Move(rest + new Vector2(0, 5), 0));
        Assert.Equal(Vector2.UnitY, Stick.joystickVec);
        // A drag of 5 pixels already gave a full-length direction. One of 300 gives no more, and
        // the knob stops 40 pixels from where the finger went down.
        game.Send(InputEvent.Move(rest + new Vector2(300, 0), 0));
        Assert.Equal(Vector2.UnitX, Stick.joystickVec);
        Assert.Equal(40, Stick.joystick.Transform.Position.X - rest.X, 0.1);

        // Lifting the second finger must not hand the stick back to the first, whose next move is
        // ignored.
        game.Send(InputEvent.Down(rest, 1)).Send(InputEvent.Up(rest, 1)).Frames(1);
        game.Send(InputEvent.Move(rest + new Vector2(0, 50), 0));
        Assert.False(Stick.IsJoystickActive());
    }

    [Fact]
    public void ResizingTheWindowEndsTheDragAndANewPressSteersAgain()
    {
        var rest = new Vector2(200, 300);
        game.Send(InputEvent.Down(rest, 0)).Send(InputEvent.Move(rest + new Vector2(0, 30), 0)).Frames(1);

        Screen.Resize(720, 1280);
        game.Frames(1).Send(InputEvent.Move(rest + new Vector2(300, 0), 0)).Frames(1);
        Assert.False(Stick.IsJoystickActive());
        Assert.False(Stick.joystickBG.IsActive);

        game.Send(InputEvent.Up(rest, 0)).Frames(1).Send(InputEvent.Down(rest, 0))
            .Send(InputEvent.Move(rest + new Vector2(300, 0), 0)).Frames(1);
        Assert.Equal(Vector2.UnitX, Stick.joystickVec);
        // The ring is measured after the resize, so the knob's limit is checked as a quarter of
        // its height and not as a fixed pixel count.
        var ring = (RectTransform)Stick.joystickBG.Transform;
        Assert.Equal(ring.ScreenRect.Height / 4, Vector2.Distance(Stick.joystick.Transform.Position, ring.Position), 0.1);
    }

    [Fact]
    public void APressOnAButtonPlacesNoStick()
    {
        game.Send(InputEvent.Down(game.Find("SettingsButton").RectTransform.ScreenRect.Center));
        Assert.False(Stick.IsJoystickActive());
    }

    [Fact]
    public void AShipSlidesAlongACoastWithoutLosingWayOrShaking()
    {
        // The box is 20 high around y = 60, so ships coming from below meet its edge at y = 50.
        var coast = new SceneObject("Coast") { Layer = GameLayers.Map }
            .With(new BoxCollider { Size = new Vector2(800, 20) });
        Scene.Active.Add(coast).Transform.Position = new Vector2(0, 60);
        game.Steer(new Vector2(1, 1)).Frames(5).ReleaseStick().Seconds(6);

        for (var frame = 0; frame < 60; frame++)
        {
            var before = Flagship.Transform.Position;
            game.Frames(1);
            // Speed is taken from the change in position, frame by frame, so a jitter that the
            // body's own velocity might hide shows up. A plain diagonal course would give only
            // about 15.6 along X; 21 to 23 means that the full speed goes along the coast.
            var velocity = (Flagship.Transform.Position - before) / HeadlessGame.FrameSeconds;
            Assert.InRange(velocity.X, 21, 23);
            Assert.InRange(velocity.Y, -1, 1);
        }
    }

    [Fact]
    public void TheBarrierKeepsTheFleetOnTheSea()
    {
        // At 22 units a second, 25 seconds are worth some 540 units to the left. The limit of -420
        // proves that the fleet went far out, the camera bound that it was held.
        game.Steer(new Vector2(-1, 0.2f)).Seconds(25);

        Assert.InRange(Flagship.Position.X, GameCameraController.Instance.cameraBounds.X, -420);
    }
}
