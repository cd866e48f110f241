namespace Saltwake.Backend;

/// <summary>Whether the service can be used from this machine, and if not, why.</summary>
public enum DependencyStatus
{
    Unchecked,
    Available,
    StorageUnavailable,
    TimedOut,
}
