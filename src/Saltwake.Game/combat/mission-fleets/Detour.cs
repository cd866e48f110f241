namespace Saltwake.Game.Combat;

/// <summary>
/// Frees one ship from a coast that it cannot slide past, such as a bay or a cliff square to its course. When it makes
/// no headway it sails a dog-leg, each time a longer one: off to one side, and then on along its former course.
/// </summary>
internal sealed class Detour
{
    private const float PatienceSeconds = 3;
    private const float LeastHeadwayShare = 0.2f;
    private const float LengthPerAttempt = 50;

    // A little more than a right angle, so that the ship leaves the coast.
    private const float TurnAway = 105;

    private readonly Queue<(Vector2 Direction, double EndsAt)> legs = [];

    // None at first and after a detour: with nothing to measure headway against, the next check cannot find it stuck.
    private float? distanceAtLastCheck;
    private double nextCheckAt;
    private int attempts;

    /// <summary>The way to sail, for a ship whose destination is that far off.</summary>
    public Vector2 Course(Vector2 toDestination, Vector2 velocity, float speed)
    {
        if (legs.TryPeek(out var leg))
        {
            if (Time.Now >= leg.EndsAt) legs.Dequeue();
            distanceAtLastCheck = null;
            return leg.Direction;
        }

        if (Time.Now >= nextCheckAt && IsStuck(toDestination.Length(), speed)) Plan(toDestination, velocity, speed);
        return toDestination;
    }

    private bool IsStuck(float distance, float speed)
    {
        var isStuck = distanceAtLastCheck - distance < LeastHeadwayShare * speed * PatienceSeconds;
        (distanceAtLastCheck, nextCheckAt) = (distance, Time.Now + PatienceSeconds);
        return isStuck;
    }

    private void Plan(Vector2 toDestination, Vector2 velocity, float speed)
    {
        var legSeconds = ++attempts * LengthPerAttempt / speed;
        var driftsToPort = Maths.DeltaAngle(toDestination.Heading(), velocity.Heading()) > 0;
        legs.Enqueue((toDestination.Rotated(driftsToPort ? TurnAway : -TurnAway), Time.Now + legSeconds));
        legs.Enqueue((toDestination, Time.Now + 2 * legSeconds));
    }
}
