using Microsoft.Data.Sqlite;

namespace Saltwake.Backend;

/// <summary>Runs statements written as interpolated strings. Every hole becomes a parameter, never SQL.</summary>
internal sealed class SqlTransaction(SqliteTransaction transaction)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    /// <summary>Reads the first row, if there is one.</summary>
    public T? First<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(query);
        using var row = command.ExecuteReader();
        return row.Read() ? read(row) : default;
    }

    public string? Text(FormattableString query) => First(query, row => row.GetString(0));

    public long? Number(FormattableString query) => First<long?>(query, row => row.GetInt64(0));

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = transaction.Connection!.CreateCommand();
        var names = new object[statement.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
            names[i] = command.Parameters.AddWithValue($"$p{i}", statement.GetArgument(i)).ParameterName;

        command.CommandText = string.Format(statement.Format, names);
        return command;
    }
}
