namespace Saltwake.Backend;

/// <summary>The sizes that the service accepts, and the largest answer that the device takes from a server.</summary>
public static class ServiceLimits
{
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 256;
    public const int MaxEmailLength = 254;

    /// <summary>The characters of a display name, and of an event's name.</summary>
    public const int MaxNameLength = 64;

    /// <summary>A document's field names, in characters, and its values, in bytes, added up.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    public const int MaxEventsPerCall = 50;

    /// <summary>The characters of an event's parameters, written as JSON.</summary>
    public const int MaxEventLength = 8 * 1024;

    /// <summary>The body of a request to the server.</summary>
    public const int MaxRequestBytes = 1024 * 1024;

    /// <summary>The body of the server's answer, beyond which the device gives the call up.</summary>
    public const int MaxResponseBytes = 8 * 1024 * 1024;
}
