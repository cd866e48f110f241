namespace Saltwake.Engine.Canvas;

/// <summary>Something that knows how much room it wants. Its width is final by the time its height is asked.</summary>
public interface ILayoutSize
{
    LayoutSize Measure(Axis axis);
}

/// <summary>The least length, the length wanted, and the share that is taken of any room to spare.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = 0);
