namespace Saltwake.Server;

/// <summary>
/// The command line's own check, since the configuration reader passes over what it does not know: a mistyped option,
/// a stray word and an option without its value.
/// </summary>
internal static class ServerOptions
{
    private static readonly string[] Names = ["data-dir", "urls", "public-url"];

    /// <summary>Whether every argument is a known option with its value, as "--name value" or "--name=value".</summary>
    public static bool AreKnown(string[] arguments)
    {
        for (var index = 0; index < arguments.Length; index++)
        {
            if (!arguments[index].StartsWith("--", StringComparison.Ordinal)) return false;

            var name = arguments[index][2..];
            if (name.IndexOf('=') is var equals and >= 0) name = name[..equals];
            else if (++index == arguments.Length) return false;

            if (!Names.Contains(name, StringComparer.OrdinalIgnoreCase)) return false;
        }

        return true;
    }
}
