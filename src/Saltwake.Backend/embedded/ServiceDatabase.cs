using System.Text;
using Microsoft.Data.Sqlite;

namespace Saltwake.Backend;

/// <summary>The service's SQLite file: opened on first use, and used by one transaction at a time.</summary>
internal sealed class ServiceDatabase(string path) : IDisposable
{
    private const int LockTimeoutSeconds = 1;

    // The library takes a path of at most 512 bytes, and keeps room in it for the journal's name, 8 bytes longer. A
    // longer one is only found out when the file is first opened, and then fails every call.
    private const int LongestPath = 512 - 8;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY, name TEXT NOT NULL, parameters TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL,
            display_name TEXT NOT NULL DEFAULT '',
            failures INTEGER NOT NULL DEFAULT 0, last_attempt INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS sign_ins (
            token_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE INDEX IF NOT EXISTS sign_ins_by_account ON sign_ins (account);
        CREATE TABLE IF NOT EXISTS password_resets (
            account TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            token_hash TEXT NOT NULL UNIQUE, issued INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS documents (
            collection TEXT NOT NULL, id TEXT NOT NULL, fields TEXT NOT NULL, PRIMARY KEY (collection, id));
        CREATE TABLE IF NOT EXISTS devices (id INTEGER PRIMARY KEY, token_hash TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS deliveries (
            device INTEGER NOT NULL REFERENCES devices ON DELETE CASCADE, message TEXT NOT NULL,
            PRIMARY KEY (device, message));
        """;

    private readonly Lock gate = new();
    private SqliteConnection? connection;
    private bool disposed;

    /// <summary>Whether the library can open a file at the path, which is far shorter than the system allows.</summary>
    public static bool Takes(string path) => Encoding.UTF8.GetByteCount(path) <= LongestPath;

    public void Transact(Action<SqlTransaction> work) => Transact(sql =>
    {
        work(sql);
        return true;
    });

    /// <summary>Commits the work, or rolls it back when it throws.</summary>
    public T Transact<T>(Func<SqlTransaction, T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // A file removed while open takes writes that vanish with it, so a new one is started in its place.
            if (connection is not null && !File.Exists(path))
            {
                connection.Dispose();
                connection = null;
            }

            connection ??= Open();
            using var transaction = connection.BeginTransaction();
            var result = work(new SqlTransaction(transaction));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection?.Dispose();
        }
    }

    private SqliteConnection Open()
    {
        if (!File.Exists(path)) PrivateFiles.Open(path, FileMode.OpenOrCreate).Dispose();

        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            DefaultTimeout = LockTimeoutSeconds,
            ForeignKeys = true,
            Pooling = false,
        };
        var opened = new SqliteConnection(settings.ConnectionString);
        try
        {
            opened.Open();
            // Write-ahead logging lets a server and a game share the file. The pragma answers with a row, and in one
            // batch with the tables that row hid their failure on a full disk, which left the store open without them.
            Run(opened, "PRAGMA journal_mode = WAL");
            using var setUp = opened.BeginTransaction();
            Run(opened, Schema);
            setUp.Commit();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private static void Run(SqliteConnection connection, string statements)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }
}
