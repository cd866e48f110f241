/*
 * Builds whole-number options with a default that refuse anything below 1, so commands can use the
 * value as a count without checking it again.
 */
using System.CommandLine;

namespace Saltwake.Dev.Commands;

/// <summary>Kinds of option that several commands take.</summary>
internal static class Options
{
    public static Option<int> Counted(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            // With no token there is nothing to check; "0" and "abc" get the same message.
            if (given.Tokens is [var token] && !(int.TryParse(token.Value, out var count) && count > 0))
                given.AddError($"{name} takes a number of 1 or more.");
        });
        return option;
    }
}
