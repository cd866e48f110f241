/*
 * Reads a window size from the command line. The option hands its text to the parser, which
 * accepts two sides joined by an x and otherwise records an error on the argument.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Saltwake.Desktop;

/// <summary>The size of a window's inside, in pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int ShortestSide = 200;
    private const int LongestSide = 8192;

    /// <summary>The option "--size WxH".</summary>
    public static Option<WindowSize?> Option(string description) =>
        new("--size") { Description = description, HelpName = "WxH", CustomParser = Parse };

    private static WindowSize? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // "800x600" gives 800 and 600; "800", "800x600x2" and "800x100" fall through to the error.
        if (text.Split('x', 'X') is [var first, var second]
            && IsSide(first, out var width) && IsSide(second, out var height))
            return new WindowSize(width, height);

        argument.AddError($"--size takes WxH with sides from {ShortestSide} to {LongestSide}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Both limits are themselves allowed.
    /// </summary>
    private static bool IsSide(string text, out int pixels) =>
        int.TryParse(text, out pixels) && pixels is >= ShortestSide and <= LongestSide;
}
