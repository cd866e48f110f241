namespace Saltwake.Engine.Canvas;

/// <summary>The tints of a control's graphic in each of its states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, Grey(0.94f), Grey(0.78f), Grey(0.55f));

    /// <summary>No tint in any state.</summary>
    public static readonly ColorBlock Plain = new(Color.White, Color.White, Color.White, Color.White);

    private static Color Grey(float level) => new(level, level, level, 1);
}
