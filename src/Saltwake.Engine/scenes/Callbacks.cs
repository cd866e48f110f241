/*
 * Components join when they begin to run and leave when they stop, and each list calls its members
 * when it is run. A type's lists are found once by reflection and then reused, so joining and
 * leaving touch the same ones. Newcomers also queue for their start, which every list run settles
 * before its own callbacks.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Saltwake.Engine.Scenes;

/// <summary>A component's place in each callback list, so that it can leave without a search.</summary>
[InlineArray(3)]
internal struct CallbackSlots
{
    /// <summary>
    /// Repeated three times by the attribute; the indices are the slot numbers given to the lists
    /// below.
    /// </summary>
    private int first;
}

/// <summary>The running components, listed by the recurring callbacks that their types override.</summary>
internal static class Callbacks
{
    public static readonly CallbackList PhysicsStep = new(0, nameof(Component.OnPhysicsStep), c => c.OnPhysicsStep());
    public static readonly CallbackList Frame = new(1, nameof(Component.OnFrame), c => c.OnFrame());
    public static readonly CallbackList AfterFrame = new(2, nameof(Component.OnAfterFrame), c => c.OnAfterFrame());

    private static readonly Dictionary<Type, CallbackList[]> ListsByType = [];
    private static readonly Queue<Component> AwaitingStart = [];

    public static void Join(Component component, bool needsStart)
    {
        if (needsStart) AwaitingStart.Enqueue(component);
        foreach (var list in ListsOf(component.GetType())) list.Add(component);
    }

    public static void Leave(Component component)
    {
        foreach (var list in ListsOf(component.GetType())) list.Remove(component);
    }

    /// <summary>
    /// Also starts what an OnStart enables, as the queue is drained until empty. One queued twice
    /// starts once, and one no longer running is skipped until it is enabled again.
    /// </summary>
    public static void StartNewcomers()
    {
        while (AwaitingStart.TryDequeue(out var component)) component.StartIfDue();
    }

    /// <summary>Calls every running component, for notifications too rare to deserve a list.</summary>
    public static void Broadcast(Action<Component> callback)
    {
        var running = Scene.Active.FindAll<Component>().Concat(Scene.Persistent.FindAll<Component>())
            .Where(component => component.IsRunning);
        // Copied first, so that callbacks may enable or destroy components without disturbing the
        // loop.
        foreach (var component in running.ToList()) component.Invoke(callback);
    }

    private static CallbackList[] ListsOf(Type type)
    {
        if (!ListsByType.TryGetValue(type, out var lists)) ListsByType[type] = lists = FindLists(type);
        return lists;
    }

    private static CallbackList[] FindLists(Type type) =>
        Array.FindAll([PhysicsStep, Frame, AfterFrame], list => Overrides(type, list.CallbackName));

    /// <summary>
    /// Reflection finds the most derived version, which Component itself declares only if nothing
    /// overrides it.
    /// </summary>
    private static bool Overrides(Type type, string callbackName) =>
        type.GetMethod(callbackName, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
        != typeof(Component);
}
