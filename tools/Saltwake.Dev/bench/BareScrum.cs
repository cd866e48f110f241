/*
 * Builds a grid of hulls in a physics world without gravity and lets them crowd together before
 * the constructor returns. Each later Step therefore measures a settled crush, steering every hull
 * and then advancing the solver once.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Saltwake.Dev.Bench;

/// <summary>
/// The floor for the game's step: hulls that press towards one point, in the solver alone and at its scale.
/// </summary>
internal sealed class BareScrum
{
    /// <summary>
    /// A hull's farthest corner is about 1.01 from its middle, so at 2.2 apart no two overlap at
    /// the start, however they are turned.
    /// </summary>
    private const float Spacing = 2.2f;
    private const float Speed = 2.2f;
    private const float Thrust = 4;
    private const int SettlingSteps = 400;

    private static readonly Vertices Hull =
    [
        new(-0.15f, -1), new(0.15f, -1), new(0.3f, -0.7f), new(0.3f, 0.7f),
        new(0.15f, 1), new(-0.15f, 1), new(-0.3f, 0.7f), new(-0.3f, -0.7f),
    ];

    private readonly World world = new(Vector2.Zero);
    private readonly Body[] ships;

    public BareScrum(int count)
    {
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        ships = new Body[count];
        for (var i = 0; i < count; i++)
        {
            var place = new Vector2(i % columns - columns / 2f, i / columns - columns / 2f) * Spacing;
            var ship = ships[i] = world.CreateBody(place, rotation: i, BodyType.Dynamic);
            ship.CreateFixture(new PolygonShape(Hull, density: 1)).Friction = 0;
            // A sleeping body would drop out of the solver's work and make the step look cheaper.
            ship.SleepingAllowed = false;
        }

        for (var i = 0; i < SettlingSteps; i++) Step();
    }

    public void Step()
    {
        foreach (var ship in ships)
        {
            // The wanted speed is 2.2 from a distance of 1 outwards and fades inside it, to 1.1 at
            // 0.5, which also avoids dividing by zero at the centre.
            var inward = ship.Position * (-Speed / Math.Max(ship.Position.Length(), 1));
            ship.ApplyForce((inward - ship.LinearVelocity) * Thrust);
        }

        world.Step(Time.PhysicsStep);
    }
}
