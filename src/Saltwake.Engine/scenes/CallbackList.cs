namespace Saltwake.Engine.Scenes;

/// <summary>The components due one recurring callback, in the order they were enabled.</summary>
internal sealed class CallbackList(int slot, string callbackName, Action<Component> callback)
{
    // A leaver's place stays empty until the next run, so components may come and go during a run.
    private readonly List<Component?> members = [];
    private bool hasGaps;

    public string CallbackName => callbackName;

    public void Add(Component component)
    {
        component.Slots[slot] = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        members[component.Slots[slot]] = null;
        hasGaps = true;
    }

    public void Run()
    {
        Callbacks.StartNewcomers();
        if (hasGaps) CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++) members[i]?.Invoke(callback);
    }

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member) continue;
            member.Slots[slot] = kept;
            members[kept++] = member;
        }

        members.RemoveRange(kept, members.Count - kept);
        hasGaps = false;
    }
}
