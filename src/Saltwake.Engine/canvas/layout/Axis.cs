namespace Saltwake.Engine.Canvas;

/// <summary>One of the canvas's two directions.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Picks one direction out of a vector or margins, so that the same layout code serves both.</summary>
public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.Y) : new Vector2(vector.X, value);

    public static Axis Across(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    /// <summary>The margin at which a layout starts: the left or the top one.</summary>
    public static float Leading(this Margins margins, Axis axis) =>
        axis == Axis.Horizontal ? margins.Left : margins.Top;

    public static float Total(this Margins margins, Axis axis) =>
        axis == Axis.Horizontal ? margins.Left + margins.Right : margins.Top + margins.Bottom;
}
