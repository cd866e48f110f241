namespace Saltwake.Backend;

/// <summary>The wire: every call is a POST of JSON to one of these paths, with its token as a bearer token.</summary>
public static class ServiceRoutes
{
    public const string RemoteConfig = "v1/remote-config";
    public const string Events = "v1/events";
    public const string SignUp = "v1/account/sign-up";
    public const string SignIn = "v1/account/sign-in";
    public const string SignOut = "v1/account/sign-out";
    public const string SendPasswordReset = "v1/account/send-password-reset";
    public const string DisplayName = "v1/account/display-name";
    public const string DeleteAccount = "v1/account/delete";
    public const string ReadDocument = "v1/documents/read";
    public const string WriteDocument = "v1/documents/write";
    public const string RegisterDevice = "v1/messages/register";
    public const string CollectMessages = "v1/messages/collect";

    /// <summary>The one page meant for a browser.</summary>
    public const string ResetForm = "reset-password";

    /// <summary>Keeps the address's own path, so that a server can sit behind a proxy's prefix.</summary>
    public static Uri Resolve(Uri address, string route) =>
        new($"{address.GetLeftPart(UriPartial.Path).TrimEnd('/')}/{route}");
}

/// <summary>The body of a document write.</summary>
public sealed record DocumentWrite(DocumentPath Path, Dictionary<string, byte[]> Fields);

/// <summary>The body of a 4xx answer.</summary>
public sealed record Refusal(ServiceError Code, string Message);
