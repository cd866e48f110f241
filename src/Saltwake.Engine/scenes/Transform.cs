namespace Saltwake.Engine.Scenes;

/// <summary>An object's placement in the plane: y up, rotations in degrees and anticlockwise.</summary>
public class Transform : IDestructible
{
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 localToWorld;
    private bool isStale = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform? Parent => Owner?.Parent?.Transform;

    public bool IsDestroyed => Owner.IsDestroyed;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkStale();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkStale();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkStale();
        }
    }

    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The scale in the world, exact unless an unevenly scaled parent has a rotated child.</summary>
    public Vector2 Scale
    {
        get => localScale * (Parent?.Scale ?? Vector2.One);
        set
        {
            var inherited = Parent?.Scale ?? Vector2.One;
            if (inherited is { X: not 0, Y: not 0 }) LocalScale = value / inherited;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (!isStale) return localToWorld;
            var local = Compose(LocalPosition, localRotation, localScale);
            localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
            isStale = false;
            return localToWorld;
        }
    }

    /// <summary>The matrix that scales, then rotates, then moves.</summary>
    public static Matrix3x2 Compose(Vector2 position, float rotation, Vector2 scale)
    {
        var (sin, cos) = rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(rotation));
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>The point in this transform's coordinates; the origin when it is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    protected internal virtual void OnParentChanged() => MarkStale();

    /// <summary>A child came, left, changed its place among its siblings or had its own active flag changed.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>Has the world matrices of this transform and all below it recomputed when next asked for.</summary>
    protected void MarkStale()
    {
        // Whatever lies below a stale transform is stale already.
        if (isStale) return;
        isStale = true;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkStale();
    }
}
