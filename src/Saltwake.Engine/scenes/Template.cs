namespace Saltwake.Engine.Scenes;

/// <summary>Builds a fresh, dormant object. Its components wake when it joins a scene.</summary>
public delegate SceneObject Template();

/// <summary>Brings templates to life.</summary>
public static class Templates
{
    /// <summary>Builds the object as a root of the active scene, where its template places it.</summary>
    public static SceneObject Spawn(this Template template) => Scene.Active.Add(template());

    /// <summary>Builds the object as a root of the active scene, at that position.</summary>
    public static SceneObject Spawn(this Template template, Vector2 position)
    {
        var spawned = template();
        spawned.Transform.LocalPosition = position;
        return Scene.Active.Add(spawned);
    }

    /// <summary>Builds the object as the parent's last child, keeping the template's local placement.</summary>
    public static SceneObject Spawn(this Template template, SceneObject parent) => parent.AddChild(template());
}
