namespace Saltwake.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. Override the callbacks that it needs.</summary>
public abstract class Component : IDestructible
{
    private bool enabled = true;
    private bool hasWoken;
    private bool hasStarted;
    private bool isBeingDestroyed;
    private List<Routine>? routines;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>The component's own switch. Switching it off stops its callbacks, but not its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncEnabled();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts its enablings, so that news held back for one run reaches no later one.</summary>
    internal int RunCount { get; private set; }

    internal CallbackSlots Slots;

    /// <summary>
    /// Runs the routine up to its first wait. It ends when the object is deactivated or the component destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Owner.IsActive || isBeingDestroyed)
        {
            var reason = isBeingDestroyed ? "while it is being destroyed" : $"on the inactive object '{Owner}'";
            Log.Warning($"{GetType().Name} cannot start a routine {reason}.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    /// <summary>Removes this component from its object.</summary>
    public void Destroy()
    {
        Owner.Remove(this);
        if (isBeingDestroyed) return;
        isBeingDestroyed = true;
        SyncEnabled();
        StopAllRoutines();
        if (hasWoken) Invoke(static component => component.OnDestroyed());
        IsDestroyed = true;
    }

    /// <summary>Once, when the object first becomes active. Objects activated together all wake first.</summary>
    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, after the first enabling and before the first frame or physics step.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Before each step of the physics, which is <see cref="Time.PhysicsStep"/> of game time.</summary>
    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After the frame's updates, routines and tweens.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>After a physics step in which the object's collider began to touch another.</summary>
    protected internal virtual void OnCollisionEnter(in Collision collision) { }

    /// <summary>After a physics step in which a collider came into the object's <see cref="Trigger"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After a physics step in which a collider left the object's trigger or was disabled in it.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnAppPaused(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    /// <summary>
    /// Runs a callback so that its failure is logged and the frame goes on. Damaged content is let through, as from
    /// every other callback of a frame, to end the game with the file named: a part that cannot be built would fail
    /// again at every frame.
    /// </summary>
    internal void Invoke(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception) when (ContentException.Behind(exception) is null)
        {
            Log.Exception(exception);
        }
    }

    internal void WakeIfActive()
    {
        if (hasWoken || isBeingDestroyed || !Owner.IsActive) return;
        hasWoken = true;
        Invoke(static component => component.OnWake());
    }

    internal void StartIfDue()
    {
        if (hasStarted || !IsRunning) return;
        hasStarted = true;
        Invoke(static component => component.OnStart());
    }

    internal void SyncEnabled()
    {
        var shouldRun = hasWoken && enabled && !isBeingDestroyed && Owner.IsActive;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            RunCount++;
            Callbacks.Join(this, needsStart: !hasStarted);
            Invoke(static component => component.OnEnabled());
        }
        else
        {
            Callbacks.Leave(this);
            Invoke(static component => component.OnDisabled());
        }
    }
}
