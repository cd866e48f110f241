namespace Saltwake.Engine.Scenes;

/// <summary>A node of the scene tree that carries components. It lies dormant until it joins a scene.</summary>
public sealed class SceneObject : IDestructible
{
    private static int lastId;
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private Scene? rootOf;
    private bool isBeingDestroyed;

    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Owner = this;
    }

    public int Id { get; } = ++lastId;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own flag, whatever its parents' state.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object runs: it is in an open scene, and it and all its parents are active.</summary>
    public bool IsActive { get; internal set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this) return;
            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent?.Transform.OnChildrenChanged();
        }
    }

    internal bool ShouldBeActive => ActiveSelf && (Parent?.IsActive ?? rootOf is { IsOpen: true });

    private List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || isBeingDestroyed) return;
        ActiveSelf = active;
        Parent?.Transform.OnChildrenChanged();
        LifeCycle.Refresh(this);
    }

    /// <summary>Clears the object's own flag and returns it, for use inside a scene's outline.</summary>
    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.WakeIfActive();
        component.SyncEnabled();
        return component;
    }

    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added) Add(component);
        return this;
    }

    /// <summary>Appends a child, which keeps its local placement, and returns the child.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.MoveTo(null, this);
        return child;
    }

    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> added)
    {
        foreach (var child in added) AddChild(child);
        return this;
    }

    /// <summary>Moves the object to the end of a parent's children, or to the active scene's roots.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        MoveTo(parent is null ? Scene.Active : null, parent);
        if (keepWorldPlacement) (Transform.Position, Transform.Rotation, Transform.Scale) = (position, rotation, scale);
    }

    /// <summary>The first component of the type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>The first component of the type, which the object must have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>Destroys the object, its children and their components at once.</summary>
    public void Destroy()
    {
        if (isBeingDestroyed) return;
        SetActive(false);
        isBeingDestroyed = true;
        DestroyChildren();
        while (components.Count > 0) components[^1].Destroy();
        Detach();
        IsDestroyed = true;
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            var child = children[^1];
            child.Destroy();

            // A child whose destruction is already under way returns at once, and must still leave, or this would loop.
            child.Detach();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    internal void MoveTo(Scene? scene, SceneObject? parent)
    {
        if (isBeingDestroyed) return;
        Detach();
        (rootOf, Parent) = (scene, parent);
        Siblings?.Add(this);
        Transform.OnParentChanged();
        Parent?.Transform.OnChildrenChanged();
        LifeCycle.Refresh(this);
    }

    private void Detach()
    {
        // The newest siblings leave most often, so the search starts at the end.
        if (Siblings is { } siblings) siblings.RemoveAt(siblings.LastIndexOf(this));
        Parent?.Transform.OnChildrenChanged();
        (rootOf, Parent) = (null, null);
    }
}
