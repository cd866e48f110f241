using System.Globalization;

namespace Saltwake.Desktop;

/// <summary>The limits that a shell or a launcher set on this process (ulimit), as Linux shows them.</summary>
internal sealed class ProcessLimitTable(IReadOnlyList<string> rows)
{
    private const string Table = "/proc/self/limits";

    /// <summary>The table as it stands, or an empty one where the system shows none.</summary>
    public static ProcessLimitTable Read()
    {
        try
        {
            return new ProcessLimitTable(File.Exists(Table) ? File.ReadAllLines(Table) : []);
        }
        catch (IOException)
        {
            return new ProcessLimitTable([]);
        }
    }

    /// <summary>
    /// The soft limit of a row such as "Max open files", or null where the table has no such row or sets none
    /// ("unlimited").
    /// </summary>
    public long? Soft(string row)
    {
        // A row reads "Max open files  1024  524288  files", the soft limit first.
        var line = rows.FirstOrDefault(line => line.StartsWith(row, StringComparison.Ordinal));
        var soft = line?[row.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return long.TryParse(soft, CultureInfo.InvariantCulture, out var limit) ? limit : null;
    }
}
