using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Saltwake.Engine.Physics;

/// <summary>
/// Holds a step's contacts back until it is over, because their handlers add and remove bodies. A handler may also
/// send an object back to its pool and take it out again, so each piece of news goes only to the run of the
/// colliders that it was noted for.
/// </summary>
internal sealed class ContactNews
{
    private readonly List<(RunOf<Collider> Receiver, Collision Collision, int OtherRun)> collisions = [];
    private readonly List<(RunOf<Trigger> Receiver, RunOf<Collider> Other, bool Entered)> crossings = [];

    public bool NoteCollision(Contact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        contact.GetWorldManifold(out _, out var points);
        var point = points[0].ToWorld();
        var velocity = (contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity).ToWorld();
        collisions.Add((new(a), new Collision(b, point, velocity), b.RunCount));
        collisions.Add((new(b), new Collision(a, point, -velocity), a.RunCount));
        return true;
    }

    public void NoteCrossing(Trigger trigger, Collider other, bool entered) =>
        crossings.Add((new(trigger), new(other), entered));

    public void Deliver()
    {
        foreach (var (receiver, collision, otherRun) in collisions)
        {
            if (new RunOf<Collider>(collision.Other, otherRun).IsCurrent)
                Tell(receiver, collision, static (to, news) => to.OnCollisionEnter(news));
        }

        foreach (var (receiver, other, entered) in crossings)
        {
            if (!entered) Tell(receiver, other.Component, static (to, news) => to.OnTriggerExit(news));
            else if (other.IsCurrent) Tell(receiver, other.Component, static (to, news) => to.OnTriggerEnter(news));

            // An entry that its trigger never heard of must not count as being inside, or bring an exit later.
            else if (receiver.IsCurrent) receiver.Component.Forget(other.Component);
        }

        collisions.Clear();
        crossings.Clear();
    }

    private static void Tell<TReceiver, TNews>(
        RunOf<TReceiver> receiver, TNews news, Action<Component, TNews> callback) where TReceiver : Component
    {
        var listeners = receiver.Component.Owner.Components;
        for (var i = 0; i < listeners.Count && receiver.IsCurrent; i++)
        {
            try
            {
                if (listeners[i].IsRunning) callback(listeners[i], news);
            }
            catch (Exception exception) when (ContentException.Behind(exception) is null)
            {
                Log.Exception(exception);
            }
        }
    }
}

/// <summary>A component in one of its runs, from an enabling to the next disabling.</summary>
internal readonly record struct RunOf<T>(T Component, int RunCount) where T : Component
{
    public RunOf(T component) : this(component, component.RunCount) { }

    /// <summary>Whether that run still goes on.</summary>
    public bool IsCurrent => Component.IsRunning && Component.RunCount == RunCount;
}
