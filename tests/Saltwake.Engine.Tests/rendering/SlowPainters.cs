using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Saltwake.Engine.Tests.Rendering;

/// <summary>
/// A repaint that swaps nothing, but takes its time over each drawing that it reads and notes the thread that read it.
/// </summary>
internal sealed class SlowPainters : IReadOnlyDictionary<string, string>
{
    private const int ReadMilliseconds = 60;

    public ConcurrentBag<int> Threads { get; } = [];

    public int Count => 0;

    public IEnumerable<string> Keys => [];

    public IEnumerable<string> Values => [];

    public string this[string key] => throw new KeyNotFoundException(key);

    public bool ContainsKey(string key) => false;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value)
    {
        // A drawing's text starts with its root element, so this is the first thing that a repaint looks up.
        if (key.StartsWith("<svg", StringComparison.Ordinal))
        {
            Threads.Add(Environment.CurrentManagedThreadId);
            Thread.Sleep(ReadMilliseconds);
        }

        value = null;
        return false;
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() =>
        Enumerable.Empty<KeyValuePair<string, string>>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
