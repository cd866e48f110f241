using System.Text.Json;

namespace Saltwake.Backend;

/// <summary>A value that the device keeps between launches. Losing it is a nuisance, never a failure.</summary>
internal sealed class DeviceFile<T>(string path, Action<string> warn)
    where T : class
{
    private readonly Lock gate = new();

    public T? Read()
    {
        T? value = null;
        Guarded(() => value = File.Exists(path) ? ServiceJson.Read<T>(File.ReadAllText(path)) : null);
        return value;
    }

    /// <summary>Keeps the value, or forgets it when there is none.</summary>
    public void Write(T? value) => Guarded(() =>
    {
        if (value is not null) PrivateFiles.Write(path, ServiceJson.Write(value));
        else if (File.Exists(path)) File.Delete(path);
    });

    private void Guarded(Action access)
    {
        try
        {
            lock (gate) access();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The parser's message can quote the file, and the file can hold a token.
            warn($"{Path.GetFileName(path)} cannot be used: {(e is JsonException ? "it is damaged." : e.Message)}");
        }
    }
}
