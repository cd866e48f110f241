namespace Saltwake.Engine.Canvas;

/// <summary>A component of an object that lies on a canvas.</summary>
public abstract class CanvasComponent : Component
{
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Has the layout around this object worked out again before the next picture.</summary>
    protected void SetLayoutDirty()
    {
        if (IsRunning) CanvasLayout.MarkDirty(RectTransform);
    }
}
