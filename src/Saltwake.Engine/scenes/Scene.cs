namespace Saltwake.Engine.Scenes;

/// <summary>An ordered set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public static Scene Active { get; internal set; } = new("");

    /// <summary>Holds the objects that outlive scene loads.</summary>
    public static Scene Persistent { get; internal set; } = new("");

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>False while the scene is being built, so that nothing wakes before it is fully wired.</summary>
    internal bool IsOpen { get; private set; }

    /// <summary>Makes the object a root of this scene.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveTo(this, null);
        return root;
    }

    /// <summary>Makes a root object that holds the component.</summary>
    public T Add<T>(string objectName, T component) where T : Component
    {
        Add(new SceneObject(objectName).With(component));
        return component;
    }

    /// <summary>Every object, active or not, depth first and parents before their children.</summary>
    public IEnumerable<SceneObject> Objects() => RootList.SelectMany(root => root.SelfAndDescendants());

    public SceneObject? Find(string name) => Objects().FirstOrDefault(candidate => candidate.Name == name);

    public IEnumerable<T> FindAll<T>() => Objects().SelectMany(owner => owner.Components.OfType<T>());

    internal void Open()
    {
        IsOpen = true;
        LifeCycle.Refresh([.. RootList]);
    }

    /// <summary>Disables everything before it destroys anything, so that farewells find their peers intact.</summary>
    internal void Unload()
    {
        IsOpen = false;
        LifeCycle.Refresh([.. RootList]);
        while (RootList.Count > 0) RootList[^1].Destroy();
    }
}
