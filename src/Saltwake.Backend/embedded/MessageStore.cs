using System.Text.Json;

namespace Saltwake.Backend;

/// <summary>Push messages: each JSON file in the folder reaches every registered device once.</summary>
internal sealed class MessageStore(ServiceDatabase database, string folder, Action<string> warn)
{
    // Registering needs no account, so the table is bounded. A device that has dropped out registers again.
    private const int DevicesKept = 100_000;

    // Every device collects every few minutes, so a file that cannot be read is reported once until it changes.
    private readonly Lock gate = new();
    private readonly Dictionary<string, DateTime> reported = [];

    public string RegisterDevice()
    {
        var token = Secrets.NewToken();
        database.Transact(sql =>
        {
            sql.Execute($"INSERT INTO devices (token_hash) VALUES ({Secrets.HashToken(token)})");
            sql.Execute($"DELETE FROM devices WHERE id <= (SELECT max(id) FROM devices) - {DevicesKept}");
        });
        return token;
    }

    public List<PushMessage> Collect(string deviceToken)
    {
        var isPosting = Directory.Exists(folder);
        var files = isPosting ? Directory.GetFiles(folder, "*.json") : [];
        lock (gate)
        {
            foreach (var gone in reported.Keys.Except(files).ToList()) reported.Remove(gone);
        }

        var posted = files.Order(StringComparer.Ordinal).Select(Read).OfType<PushMessage>().ToList();

        return database.Transact(sql =>
        {
            var device = sql.Number($"SELECT id FROM devices WHERE token_hash = {Secrets.HashToken(deviceToken)}")
                ?? throw new ServiceException(ServiceError.NotSignedIn, "This device is not registered.");
            // What a removed message leaves would pile up for years. An unreadable file's id is unknown, so that
            // message is not forgotten, which would deliver it again. Nor is a folder that is gone emptied: it is
            // moved aside or on a drive not mounted, and its messages come back with it.
            if (isPosting && posted.Count == files.Length)
            {
                var ids = ServiceJson.Write(posted.Select(message => message.MessageId));
                sql.Execute($"""
                    DELETE FROM deliveries WHERE device = {device} AND message NOT IN (SELECT value FROM json_each({ids}))
                    """);
            }

            return posted.FindAll(message =>
                sql.Execute($"INSERT OR IGNORE INTO deliveries VALUES ({device}, {message.MessageId})") > 0);
        });
    }

    private PushMessage? Read(string file)
    {
        try
        {
            var message = ServiceJson.Read<PushMessage>(File.ReadAllText(file));
            lock (gate) reported.Remove(file);
            return message with { MessageId = message.MessageId ?? Path.GetFileNameWithoutExtension(file) };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            if (IsNewTrouble(file)) warn($"The message {Path.GetFileName(file)} cannot be read: {e.Message}");
            return null;
        }
    }

    private bool IsNewTrouble(string file)
    {
        var written = File.GetLastWriteTimeUtc(file);
        lock (gate)
        {
            if (reported.GetValueOrDefault(file) == written) return false;

            reported[file] = written;
            return true;
        }
    }
}
