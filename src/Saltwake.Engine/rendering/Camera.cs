namespace Saltwake.Engine.Rendering;

/// <summary>Looks straight down on the world from its object's position.</summary>
public sealed class Camera : Component
{
    /// <summary>The scene's camera, if it has one.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 1;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the world that is on screen.</summary>
    public Rect View => Rect.Around(Transform.Position, Screen.Size / PixelsPerUnit);

    public Matrix3x2 WorldToScreen =>
        Transform.Compose(Screen.Size / 2 - Transform.Position * PixelsPerUnit, 0, new Vector2(PixelsPerUnit));

    private float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    protected internal override void OnWake() => Main = this;

    protected internal override void OnDestroyed()
    {
        if (Main == this) Main = null;
    }

    internal void Draw(DrawList picture)
    {
        picture.Background = Background;
        Renderer.DrawAll(picture, WorldToScreen);
    }
}
