namespace Saltwake.Backend;

/// <summary>The sizes that the service accepts.</summary>
public static class ServiceLimits
{
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 256;
    public const int MaxEmailLength = 254;
    public const int MaxNameLength = 64;
    public const int MaxDocumentBytes = 256 * 1024;
    public const int MaxEventsPerCall = 50;
    public const int MaxEventLength = 8 * 1024;
    public const int MaxRequestBytes = 1024 * 1024;
    public const int MaxResponseBytes = 8 * 1024 * 1024;
}
