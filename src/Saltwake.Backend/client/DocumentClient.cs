/*
 * Passes document calls to the service through AuthClient.CallAsync, which supplies the current
 * token, throws NotSignedIn when nobody is signed in, and drops the sign-in when the service
 * answers NotSignedIn for that same token.
 */
namespace Saltwake.Backend;

/// <summary>Reads and writes documents as whoever is signed in.</summary>
public sealed class DocumentClient
{
    private readonly IOnlineService service;
    private readonly AuthClient auth;

    internal DocumentClient(IOnlineService service, AuthClient auth) => (this.service, this.auth) = (service, auth);

    /// <inheritdoc cref="IOnlineService.ReadDocumentAsync"/>
    public Task<Dictionary<string, byte[]>> ReadAsync(DocumentPath path) =>
        auth.CallAsync(token => service.ReadDocumentAsync(token, path));

    /// <inheritdoc cref="IOnlineService.WriteDocumentAsync"/>
    public Task WriteAsync(DocumentPath path, Dictionary<string, byte[]> fields) =>
        auth.CallAsync(token => service.WriteDocumentAsync(token, path, fields));
}
