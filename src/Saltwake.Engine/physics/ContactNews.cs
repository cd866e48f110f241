using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Saltwake.Engine.Physics;

/// <summary>Holds a step's contacts back until it is over, because their handlers add and remove bodies.</summary>
internal sealed class ContactNews
{
    private readonly List<(Collider Receiver, Collision Collision)> collisions = [];
    private readonly List<(Trigger Receiver, Collider Other, bool Entered)> crossings = [];

    public bool NoteCollision(Contact contact)
    {
        var (a, b) = ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
        contact.GetWorldManifold(out _, out var points);
        var point = points[0].ToWorld();
        var velocity = (contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity).ToWorld();
        collisions.Add((a, new Collision(b, point, velocity)));
        collisions.Add((b, new Collision(a, point, -velocity)));
        return true;
    }

    public void NoteCrossing(Trigger trigger, Collider other, bool entered) => crossings.Add((trigger, other, entered));

    public void Deliver()
    {
        foreach (var (receiver, collision) in collisions)
        {
            if (collision.Other.IsRunning) Tell(receiver, collision, static (to, news) => to.OnCollisionEnter(news));
        }

        foreach (var (receiver, other, entered) in crossings)
        {
            if (!entered) Tell(receiver, other, static (to, news) => to.OnTriggerExit(news));
            else if (other.IsRunning) Tell(receiver, other, static (to, news) => to.OnTriggerEnter(news));
        }

        collisions.Clear();
        crossings.Clear();
    }

    private static void Tell<T>(Component receiver, T news, Action<Component, T> callback)
    {
        var listeners = receiver.Owner.Components;
        for (var i = 0; i < listeners.Count && receiver.IsRunning; i++)
        {
            try
            {
                if (listeners[i].IsRunning) callback(listeners[i], news);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
