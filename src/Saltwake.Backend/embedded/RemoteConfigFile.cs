using System.Text.Json;

namespace Saltwake.Backend;

/// <summary>The hand-edited object of keys and texts that a fetch returns.</summary>
internal sealed class RemoteConfigFile(string path, Action<string> warn)
{
    // Fetches that arrive together must not each start the file, or one reads what another is still writing.
    private readonly Lock starting = new();

    /// <summary>A value that is not a string counts as its JSON, so a chapter can be pasted in unquoted.</summary>
    public Dictionary<string, string> Read()
    {
        lock (starting)
        {
            if (!File.Exists(path))
            {
                warn($"There is no {Path.GetFileName(path)}; starting an empty one.");
                PrivateFiles.Write(path, "{}\n");
            }
        }

        return ServiceJson.Read<Dictionary<string, JsonElement>>(File.ReadAllText(path))
            .ToDictionary(entry => entry.Key, entry => entry.Value.ToString());
    }
}
