namespace Saltwake.Backend;

/// <summary>Why the service refused a call. The numbers travel over the wire.</summary>
public enum ServiceError
{
    InvalidRequest = 1,
    NotSignedIn = 2,
    Forbidden = 3,
    TooManyAttempts = 4,
    TooLarge = 5,
    InvalidResetLink = 6,
    EmailAlreadyInUse = 8,
    InvalidEmail = 11,
    WrongPassword = 12,
    WeakPassword = 23,
    MissingEmail = 37,
}

/// <summary>A call that the service understood and refused. The message never holds a secret.</summary>
public sealed class ServiceException(ServiceError error, string message) : Exception(message)
{
    public ServiceError Error { get; } = error;
}
