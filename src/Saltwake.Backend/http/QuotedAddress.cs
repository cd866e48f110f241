namespace Saltwake.Backend;

/// <summary>An address as a message quotes it, which a console or a report may show to others.</summary>
public static class QuotedAddress
{
    private const string Hidden = "***";

    /// <summary>The text, with the name and password written before an "@" in its host left out.</summary>
    public static string Of(string text)
    {
        var start = text.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return text;

        start += "://".Length;
        var end = text.IndexOfAny(['/', '?', '#'], start);
        if (end < 0) end = text.Length;
        var at = text.LastIndexOf('@', end - 1, end - start);
        return at < 0 ? text : text[..start] + Hidden + text[at..];
    }
}
