/*
 * Puts the development commands under one root, parses the arguments and returns the chosen
 * command's exit code.
 */
using System.CommandLine;
using Saltwake.Dev.Commands;

var root = new RootCommand(
    "Development commands for Saltwake. Besides these, \"serve\" runs the online service and \"publish\" makes builds.")
{
    BalanceCommand.Create(),
    BenchCommand.Create(),
    DamageCommand.Create(),
    FontsCommand.Create(),
    GalleryCommand.Create(),
    MixCommand.Create(),
    MonkeyCommand.Create(),
    PlaytestCommand.Create(),
    SoundsCommand.Create(),
};
// Without a timeout the library does not handle Ctrl+C itself.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
