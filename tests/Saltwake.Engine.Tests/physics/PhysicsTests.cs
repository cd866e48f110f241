/*
 * Runs bodies, colliders and triggers through the engine's frames and checks where they end up and
 * which contacts they report. Boat and Wall spawn the usual shapes from templates, ContactLog
 * records what its object hears, and Reuser recycles an object in the middle of a contact
 * callback. A test sets up its objects, advances the engine, then reads positions, velocities or
 * logs. Dispose also fails a test that logged an error, so an exception caught by the engine does
 * not pass unnoticed.
 */
namespace Saltwake.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private static readonly Layer Land = Layer.Named("Land");
    private static readonly Layer Sky = Layer.Named("Sky");

    private readonly TestEngine engine = new();

    public void Dispose()
    {
        engine.Dispose();
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void AFastBodyCoversItsDistanceInEvenFrames()
    {
        // The first two frames are left out of the measurement, so that the steps below compare
        // steady motion only.
        var missile = Boat(Vector2.Zero, new Vector2(264, 0));
        engine.Frames(2);

        for (var frame = 0; frame < 30; frame++)
        {
            var before = missile.Transform.Position.X;
            engine.Frames(1);
            Assert.Equal(264 * TestEngine.FrameSeconds, missile.Transform.Position.X - before, 0.01);
        }
    }

    [Fact]
    public void ForcesAndTorquesAreInWorldUnits()
    {
        var boat = Boat(Vector2.Zero);
        boat.AddForce(new Vector2(100, 0));
        boat.AddTorque(32);
        // The force acts for one physics step only: after two frames the boat still has the speed
        // of a single step. A torque of 32 on an inertia of 32 gives one radian per second
        // squared, while AngularVelocity is in degrees.
        engine.Frames(2);

        Assert.Equal(100 * Time.PhysicsStep, boat.Velocity.X, 0.001);
        Assert.Equal(float.RadiansToDegrees(Time.PhysicsStep), boat.AngularVelocity, 0.001);
    }

    [Fact]
    public void SettingTheTransformTeleportsAndAPooledBodyComesBackAtRest()
    {
        var boat = Boat(Vector2.Zero, new Vector2(10, 0));
        engine.Frames(5);
        // The velocity is purely horizontal, so Y stays at 500 unless the simulation pulls the
        // body back to its old place.
        boat.Transform.Position = new Vector2(0, 500);
        engine.Frames(5);
        Assert.Equal(500, boat.Transform.Position.Y, 0.01);

        boat.Owner.SetActive(false);
        boat.Transform.Position = new Vector2(-50, 0);
        boat.Owner.SetActive(true);
        // Had the old speed of 10 survived the pool, five frames would carry the boat well beyond
        // the tolerance of 0.01.
        engine.Frames(5);
        Assert.Equal(-50, boat.Transform.Position.X, 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MovingOrTurningABodyBetweenStepsKeepsTheRestOfItsPoseBlended(bool isMoved)
    {
        // The twins move alike, 100 units apart; the free one is left alone and shows what the
        // blended pose should be.
        var (set, free) = (Boat(Vector2.Zero, new Vector2(100, 0)), Boat(new Vector2(0, 100), new Vector2(100, 0)));
        set.AngularVelocity = free.AngularVelocity = 90;
        for (var step = 0; step < 3; step++) App.RunFrame(Time.PhysicsStep);

        // Half a step and the later quarter make three quarters, so no new physics step runs after
        // the change and only the blending moves the picture on.
        App.RunFrame(Time.PhysicsStep / 2);
        if (isMoved) set.Transform.Position = new Vector2(0, 50);
        else set.Transform.Rotation = 45;
        App.RunFrame(Time.PhysicsStep / 4);

        var (shown, blended) = (set.Transform, free.Transform);
        // The part that was set must show exactly as set, while the other must match the free
        // twin, less its offset of 100.
        var position = isMoved ? new Vector2(0, 50) : blended.Position - new Vector2(0, 100);
        Assert.True(Vector2.Distance(position, shown.Position) < 0.001f, $"{shown.Position} is not {position}");
        Assert.Equal(isMoved ? blended.Rotation : 45, shown.Rotation, 0.001);
    }

    [Fact]
    public void AWallStopsABoatAndReportsOneCollisionAndItsNormal()
    {
        var wall = Wall(new Vector2(0, 30));
        // The wall's lower face is at 30 - 5 = 25 and the boat reaches 10 beyond its centre, so it
        // stops with its centre at 15.
        var boat = Boat(Vector2.Zero, new Vector2(0, 20));
        var log = boat.Owner.Add(new ContactLog());
        engine.Seconds(2);

        var collision = Assert.Single(log.Collisions);
        Assert.Equal(wall, collision.Other);
        // The relative velocity is the other's minus the boat's own: 0 - 20 = -20.
        Assert.Equal(-20, collision.RelativeVelocity.Y, 0.01);
        Assert.Equal(15, boat.Position.Y, 0.5);

        var contacts = new ContactPoint[4];
        var hull = boat.Owner.Require<Collider>();
        Assert.Equal(0, hull.GetContacts(LayerMask.Of(Sky), contacts));
        Assert.NotEqual(0, hull.GetContacts(LayerMask.Of(Land), contacts));
        // The normal points from the wall down towards the boat that asks.
        Assert.Equal(-1, contacts[0].Normal.Y, 0.01);
    }

    [Fact]
    public void LayersThatDoNotMeetPassThroughEachOther()
    {
        PhysicsWorld.Matrix.MeetOnly(Sky);
        Wall(new Vector2(0, 30));
        // Two seconds at 40 bring the plane to 80, which it can reach only by passing through the
        // wall at 30.
        var plane = Boat(Vector2.Zero, new Vector2(0, 40), Sky);
        engine.Seconds(2);

        Assert.Equal(80, plane.Position.Y, 1.0);
    }

    [Fact]
    public void ATriggerTellsOfEntryAndOfEveryWayOut()
    {
        var log = new ContactLog();
        Scene.Active.Add(new SceneObject("Zone").With(new Trigger { Radius = 5 }, log));
        // The boat is 3 wide on either side, so it touches the zone at x = -8 and leaves it at x =
        // 8, well within the two seconds.
        var passing = Boat(new Vector2(-20, 0), new Vector2(20, 0));
        engine.Seconds(2);
        Assert.Equal(["enter", "exit"], log.Crossings);
        Assert.Equal(20, passing.Velocity.X, 0.01);

        var sinking = Boat(Vector2.Zero);
        engine.Frames(3);
        // Switching the collider off inside the zone must count as leaving, although nothing has
        // moved out.
        sinking.Owner.SetActive(false);
        engine.Frames(3);
        Assert.Equal(["enter", "exit", "enter", "exit"], log.Crossings);
    }

    [Fact]
    public void AnObjectTakenAgainDuringTheNewsHearsNothingOfItsLastLife()
    {
        // The wall sends the boat back to its pool and out again far away, and the boat must not hear of the crash.
        var (wallLog, boatLog) = (new ContactLog(), new ContactLog());
        Template wall = () => new SceneObject("Wall") { Layer = Land }
            .With(new BoxCollider { Size = new Vector2(100, 10) }, new Reuser { RebornAt = new(0, -300) }, wallLog);
        wall.Spawn(new Vector2(0, 30));
        var boat = Boat(Vector2.Zero, new Vector2(0, 20));
        boat.Owner.Add(boatLog);
        engine.Seconds(2);
        Assert.Empty(boatLog.Collisions);
        Assert.Single(wallLog.Collisions);
        // Even at its old speed of 20 the boat could climb only from -300 to -260 in two seconds,
        // so the limit holds wherever in that time the crash came.
        Assert.True(boat.Position.Y < -250);
    }

    [Fact]
    public void AnObjectTakenAgainDuringTheNewsIsNotHeardOfByTheOthersItMet()
    {
        // The boat reaches two walls in one step; whichever hears of it first takes it away, and the other must not
        // hear of a crash with its new life.
        var logs = new[] { new ContactLog(), new ContactLog() };
        for (var i = 0; i < logs.Length; i++)
        {
            // A for loop has one variable for its whole run, so the lambda captures this local
            // instead of i.
            var log = logs[i];
            Template wall = () => new SceneObject("Wall") { Layer = Land }
                .With(new BoxCollider { Size = new Vector2(100, 10) }, new Reuser { RebornAt = new(0, -300) }, log);
            // The walls are 100 wide and centred at -50 and 50, so they meet at x = 0, right in
            // the boat's path.
            wall.Spawn(new Vector2(i == 0 ? -50 : 50, 30));
        }

        Boat(Vector2.Zero, new Vector2(0, 20));
        engine.Seconds(2);

        // Which wall hears first is left open, hence the sorting: one log holds the crash and the
        // other stays empty.
        Assert.Equal([0, 1], logs.Select(log => log.Collisions.Count).Order());
    }

    [Fact]
    public void ATriggerHearsOfEachLifeOfAColliderThatItKeepsInside()
    {
        var (reusing, beside) = (new ContactLog(), new ContactLog());
        // Both places, -5 and 5, lie inside the radius of 10, so the zone hears the first life
        // enter and exit and the second one enter.
        Scene.Active.Add(new SceneObject("Zone").With(
            new Trigger { Radius = 10 }, new Reuser { RebornAt = new(5, 0) }, reusing));
        // This zone reaches from -11 to -5 and overlaps the boat's first life, but not its second
        // at x = 5. It must stay silent, because the zone added before it has recycled the boat by
        // the time its turn comes.
        Scene.Active.Add(new SceneObject("Zone Beside") { Transform = { Position = new(-8, 0) } }
            .With(new Trigger { Radius = 3 }, beside));
        var boat = Boat(new Vector2(-5, 0));
        engine.Frames(3);

        Assert.Equal(["enter", "exit", "enter"], reusing.Crossings);
        Assert.Empty(beside.Crossings);
        Assert.Equal(5, boat.Position.X, 0.01);
    }

    [Fact]
    public void AQueryGoesByTheTrueShapeOfAMovedAndScaledCollider()
    {
        var wall = Wall(Vector2.Zero);
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector2(100, 0), new Vector2(2));
        // The wall is now 200 by 20 and lies along the rising diagonal. From its centre, (160, 60)
        // is about 85 along that diagonal, inside the half length of 100; (160, -60) is as far off
        // to the side. A test of the bounding box alone would find both.
        wall.Transform.Rotation = 45;
        engine.Frames(2);

        var found = new Collider[4];
        Assert.Equal(1, PhysicsWorld.OverlapCircle(new Vector2(160, 60), 1, LayerMask.Everything, found));
        Assert.Equal(0, PhysicsWorld.OverlapCircle(new Vector2(160, -60), 1, LayerMask.Everything, found));
        Assert.Equal(0, PhysicsWorld.OverlapCircle(new Vector2(160, 60), 1, LayerMask.AllBut(Land), found));
    }

    [Fact]
    public void AChildColliderPushesForItsParentAndLeavesTheInertiaAlone()
    {
        var boat = Boat(Vector2.Zero);
        var neighbour = Boat(new Vector2(8, 0));
        var fender = boat.Owner.AddChild(new SceneObject("Fender").With(new BoxCollider { Size = new Vector2(20) }));
        engine.Seconds(1);
        // The fender reaches 10 from the boat's centre and the neighbour 3 from its own, so they
        // are pushed about 13 apart; the hulls alone would need only 6.
        Assert.True(neighbour.Position.X - boat.Position.X > 12.5f);

        // With the fender off nothing touches the boat, and Stop clears the motion left by the
        // push, so one step of torque can be measured against the inertia of 32 alone.
        fender.SetActive(false);
        boat.Stop();
        boat.AddTorque(32);
        engine.Frames(2);
        Assert.Equal(float.RadiansToDegrees(Time.PhysicsStep), boat.AngularVelocity, 0.001);
    }

    [Fact]
    public void AScrumWithPooledBodiesAllocatesNothing()
    {
        var boats = Enumerable.Range(0, 25).Select(i => Boat(new Vector2(i % 5 * 7, i / 5 * 21))).ToArray();
        Scene.Active.Add("Zone", new Trigger { Radius = 30 });
        // The first round lets pools and buffers grow to their working size, so that the second
        // measures only what recurs.
        Churn();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn();
        // The allowance is under 7 bytes a frame over 600 frames, less than the smallest object
        // takes, so an allocation in each frame would exceed it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);

        void Churn()
        {
            for (var frame = 0; frame < 600; frame++)
            {
                foreach (var boat in boats) boat.Velocity = -boat.Position.Normalized() * 10;
                // One boat a frame goes through the pool in turn, 24 times each in a round, while
                // the others press towards the centre.
                boats[frame % boats.Length].Owner.SetActive(false);
                boats[frame % boats.Length].Owner.SetActive(true);
                engine.Frames(1);
            }
        }
    }

    private static Body Boat(Vector2 position, Vector2 velocity = default, Layer layer = default)
    {
        var body = new Body { Inertia = 32, Velocity = velocity };
        // The template hands out the one body made above, so it is good for a single object; the
        // body is returned to let a test steer it.
        Template boat = () => new SceneObject("Boat") { Layer = layer }
            .With(body, new CapsuleCollider { Size = new Vector2(6, 20) });
        boat.Spawn(position);
        return body;
    }

    /// <summary>
    /// The wall has a collider but no Body, so it stands still; its centre is at the given
    /// position, with faces 5 above and below.
    /// </summary>
    private static Collider Wall(Vector2 position)
    {
        Template wall = () => new SceneObject("Wall") { Layer = Land }
            .With(new BoxCollider { Size = new Vector2(100, 10) });
        return wall.Spawn(position).Require<Collider>();
    }

    /// <summary>Sends the first thing that it meets back to the pool, and takes it out again at once elsewhere.</summary>
    private sealed class Reuser : Component
    {
        /// <summary>
        /// Limits the reuse to one. Without it, a second life that starts inside the same trigger
        /// would be taken away again on entry.
        /// </summary>
        private bool hasReused;

        public Vector2 RebornAt { get; init; }

        protected internal override void OnCollisionEnter(in Collision collision) => Reuse(collision.Other.Owner);

        protected internal override void OnTriggerEnter(Collider other) => Reuse(other.Owner);

        private void Reuse(SceneObject taken)
        {
            if (hasReused) return;
            hasReused = true;
            // The move happens while the object is inactive, so that its new life begins at
            // RebornAt and not where the contact took place.
            taken.SetActive(false);
            taken.Transform.Position = RebornAt;
            taken.SetActive(true);
        }
    }

    private sealed class ContactLog : Component
    {
        public List<Collision> Collisions { get; } = [];

        public List<string> Crossings { get; } = [];

        protected internal override void OnCollisionEnter(in Collision collision) => Collisions.Add(collision);

        protected internal override void OnTriggerEnter(Collider other) => Crossings.Add("enter");

        protected internal override void OnTriggerExit(Collider other) => Crossings.Add("exit");
    }
}
