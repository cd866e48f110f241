namespace Saltwake.Engine.Canvas;

/// <summary>A component whose presence and settings shape the layout around its rectangle.</summary>
public abstract class LayoutComponent : CanvasComponent
{
    protected internal override void OnEnabled() => CanvasLayout.MarkDirty(RectTransform);

    protected internal override void OnDisabled() => CanvasLayout.MarkDirty(RectTransform);

    /// <summary>Stores a setting and, if it changed, has the layout worked out again.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        SetLayoutDirty();
    }
}
