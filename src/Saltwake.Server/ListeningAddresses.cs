namespace Saltwake.Server;

/// <summary>
/// Checks the addresses to listen at before the web server reads them, since it takes many a malformed one for the
/// whole machine or a port of its own choosing.
/// </summary>
internal static class ListeningAddresses
{
    // The web server's wildcards, for every interface, which the address parser does not know.
    private static readonly string[] Wildcards = ["://*", "://+"];

    /// <summary>
    /// The addresses in a list separated by semicolons, spaces and empty entries dropped, or why it cannot be listened
    /// at.
    /// </summary>
    public static (string Urls, string? Problem) Read(string urls)
    {
        var addresses = urls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (addresses.Length == 0) return (urls, "no address is given.");

        // A refused list is quoted without the names and passwords written into it.
        return addresses.Select(ProblemOf).OfType<string>().FirstOrDefault() is { } problem
            ? (string.Join(';', urls.Split(';').Select(QuotedAddress.Of)), problem)
            : (string.Join(';', addresses), null);
    }

    /// <summary>Whether it is http or https, the only kinds that the server listens at or mails lead to.</summary>
    public static bool IsWebAddress(Uri address) => address.Scheme is "http" or "https";

    private static string? ProblemOf(string address)
    {
        var named = Wildcards.Aggregate(address, (text, wildcard) => text.Replace(wildcard, "://0.0.0.0"));
        var isListenable = Uri.TryCreate(named, UriKind.Absolute, out var parsed)
            && IsWebAddress(parsed)
            && parsed is { AbsolutePath: "/", Query: "", Fragment: "", UserInfo: "" };
        if (!isListenable)
            return $"'{QuotedAddress.Of(address)}' is not a scheme, a host and a port, such as "
                + $"{ServiceSettings.DefaultAddress}.";

        // The web server listens on every interface for any other name, so a mistyped "localhost" would open the
        // service to the network.
        return parsed!.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6 || parsed.IsLoopback
            ? null
            : $"'{address}' names a host, where the server would listen on every interface. Give its IP address, "
                + "localhost, or * for every interface.";
    }
}
