namespace Saltwake.Engine.Scenes;

/// <summary>Searches of an object's relatives. They include inactive objects and are meant for set-up.</summary>
public static class SceneSearch
{
    /// <summary>The object and all below it, depth first and parents before their children.</summary>
    public static IEnumerable<SceneObject> SelfAndDescendants(this SceneObject top)
    {
        var pending = new Stack<SceneObject>([top]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Children.Count - 1; i >= 0; i--) pending.Push(next.Children[i]);
        }
    }

    /// <summary>The first object of that name below this one.</summary>
    public static SceneObject? Find(this SceneObject top, string name) =>
        top.SelfAndDescendants().Skip(1).FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>The components of the type on the object and below it.</summary>
    public static IEnumerable<T> GetAllInChildren<T>(this SceneObject top) =>
        top.SelfAndDescendants().SelectMany(owner => owner.Components.OfType<T>());

    public static T? GetInChildren<T>(this SceneObject top) where T : class =>
        top.GetAllInChildren<T>().FirstOrDefault();

    /// <summary>The nearest component of the type on the object or above it.</summary>
    public static T? GetInParents<T>(this SceneObject bottom) where T : class =>
        bottom.Get<T>() ?? bottom.Parent?.GetInParents<T>();
}
