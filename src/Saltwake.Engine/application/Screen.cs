namespace Saltwake.Engine.Application;

/// <summary>The window's drawable area, in pixels from its bottom left.</summary>
public static class Screen
{
    private const float WidestSafeAspect = 9f / 16;

    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Where the interface belongs: the whole window, or the centred portrait part of a wide one.</summary>
    public static Rect SafeArea =>
        Rect.Around(Size / 2, new Vector2(Math.Min(Width, Height * WidestSafeAspect), Height));

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
