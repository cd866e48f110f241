namespace Saltwake.Server;

/// <summary>
/// The command line's own check, since the configuration reader passes over what it does not know: a mistyped option,
/// a stray word and an option without its value.
/// </summary>
internal static class ServerOptions
{
    private static readonly string[] Names = ["data-dir", "urls", "public-url"];

    /// <summary>
    /// What is wrong with the first argument that is not a known option with its value, as "--name value" or
    /// "--name=value", or null when all are.
    /// </summary>
    public static string? ProblemOf(string[] arguments)
    {
        for (var index = 0; index < arguments.Length; index++)
        {
            var argument = arguments[index];
            var isOption = argument.StartsWith("--", StringComparison.Ordinal);
            if (!isOption || !Names.Contains(argument[2..].Split('=')[0], StringComparer.OrdinalIgnoreCase))
                return $"The server does not know '{argument}'.";

            if (!argument.Contains('=') && ++index == arguments.Length) return $"'{argument}' lacks its value.";
        }

        return null;
    }
}
