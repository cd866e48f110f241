namespace Saltwake.Engine.Canvas;

/// <summary>
/// Cuts everything on and below its object to the object's rectangle, for the eye and for the pointer.
/// </summary>
public sealed class RectMask : CanvasComponent;
