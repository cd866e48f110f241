namespace Saltwake.Engine.Scenes;

/// <summary>Wakes, enables and disables the components of a subtree whose activity has changed.</summary>
internal static class LifeCycle
{
    // Callbacks may activate other objects, so each refresh works on its own stretch at the end of this list.
    private static readonly List<Component> Affected = [];

    public static void Refresh(params ReadOnlySpan<SceneObject> tops)
    {
        var first = Affected.Count;
        foreach (var top in tops) Collect(top);
        var end = Affected.Count;

        for (var i = first; i < end; i++) Affected[i].WakeIfActive();
        for (var i = first; i < end; i++)
        {
            Affected[i].SyncEnabled();
            if (!Affected[i].Owner.IsActive) Affected[i].StopAllRoutines();
        }

        Affected.RemoveRange(first, end - first);
    }

    private static void Collect(SceneObject node)
    {
        if (node.IsActive == node.ShouldBeActive) return;
        node.IsActive = !node.IsActive;
        for (var i = 0; i < node.Components.Count; i++) Affected.Add(node.Components[i]);
        for (var i = 0; i < node.Children.Count; i++) Collect(node.Children[i]);
    }
}
