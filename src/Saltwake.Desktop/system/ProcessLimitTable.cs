using System.Globalization;

namespace Saltwake.Desktop;

/// <summary>The limits that a shell or a launcher set on this process (ulimit), as Linux shows them.</summary>
internal static class ProcessLimitTable
{
    private const string Table = "/proc/self/limits";

    /// <summary>
    /// The soft limit of a row such as "Max open files", or null where the system shows none or sets none
    /// ("unlimited").
    /// </summary>
    public static long? Soft(string row)
    {
        try
        {
            if (!File.Exists(Table)) return null;

            // A row reads "Max open files  1024  524288  files", the soft limit first.
            var line = File.ReadLines(Table).FirstOrDefault(line => line.StartsWith(row, StringComparison.Ordinal));
            var soft = line?[row.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            return long.TryParse(soft, CultureInfo.InvariantCulture, out var limit) ? limit : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
