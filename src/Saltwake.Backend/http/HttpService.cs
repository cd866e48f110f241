/*
 * Carries calls to the online service as HTTP POSTs to one server. The public methods only pick a
 * route, a body and a token; PostAsync sends the request, and AskAsync also reads its answer as
 * the type wanted. The address is checked once, in the constructor, and the one HttpClient made
 * there serves until Dispose. A call that the server turns down ends in a ServiceException if the
 * answer reads as a Refusal, or else in an HttpRequestException.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Saltwake.Backend;

/// <summary>The online service as a Saltwake server offers it.</summary>
public sealed class HttpService : IOnlineService
{
    /// <summary>
    /// Covers the whole exchange, the answer's body included. When it runs out, SendAsync throws a
    /// TaskCanceledException, not an HttpRequestException.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Uri address;
    private readonly HttpClient http;

    /// <exception cref="ArgumentException">The address is not one that <see cref="Accepts"/> allows.</exception>
    public HttpService(Uri address)
    {
        // Refusing before the client exists leaves nothing to dispose. Accepts tests IsAbsoluteUri
        // first, because Scheme throws on a relative address.
        if (!Accepts(address))
            throw new ArgumentException("The address must use https, or http on this machine.", nameof(address));

        this.address = address;
        // A redirect, or a proxy in front of plain HTTP, would carry passwords somewhere that was never checked.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback };
        // The client owns the handler, so disposing the one disposes both. An answer longer than
        // the buffer limit makes SendAsync throw instead of filling memory.
        http = new HttpClient(handler)
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = ServiceLimits.MaxResponseBytes,
        };
    }

    /// <summary>Passwords and tokens cross no network in the clear.</summary>
    public static bool Accepts(Uri address) =>
        address.IsAbsoluteUri
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    // The server is not asked: one that is down at launch may well be back by the time the player signs in.
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<Dictionary<string, string>> FetchRemoteConfigAsync() =>
        AskAsync<Dictionary<string, string>>(ServiceRoutes.RemoteConfig);

    /// <summary>
    /// The answer's text is dropped, but the task still fails with PostAsync's exceptions.
    /// </summary>
    public Task LogEventsAsync(IReadOnlyList<AnalyticsEvent> events) => PostAsync(ServiceRoutes.Events, events);

    public Task<SignIn> SignUpAsync(Credentials credentials) => AskAsync<SignIn>(ServiceRoutes.SignUp, credentials);

    public Task<SignIn> SignInAsync(Credentials credentials) => AskAsync<SignIn>(ServiceRoutes.SignIn, credentials);

    public Task SignOutAsync(string token) => PostAsync(ServiceRoutes.SignOut, token: token);

    public Task SendPasswordResetAsync(string email) => PostAsync(ServiceRoutes.SendPasswordReset, email);

    public Task SetDisplayNameAsync(string token, string displayName) =>
        PostAsync(ServiceRoutes.DisplayName, displayName, token);

    public Task DeleteAccountAsync(string token) => PostAsync(ServiceRoutes.DeleteAccount, token: token);

    public Task<Dictionary<string, byte[]>> ReadDocumentAsync(string token, DocumentPath path) =>
        AskAsync<Dictionary<string, byte[]>>(ServiceRoutes.ReadDocument, path, token);

    public Task WriteDocumentAsync(string token, DocumentPath path, Dictionary<string, byte[]> fields) =>
        PostAsync(ServiceRoutes.WriteDocument, new DocumentWrite(path, fields), token);

    public Task<string> RegisterDeviceAsync() => AskAsync<string>(ServiceRoutes.RegisterDevice);

    /// <summary>
    /// The device's token takes the place of an account's, in the same bearer header.
    /// </summary>
    public Task<List<PushMessage>> CollectMessagesAsync(string deviceToken) =>
        AskAsync<List<PushMessage>>(ServiceRoutes.CollectMessages, token: deviceToken);

    public void Dispose() => http.Dispose();

    /// <summary>
    /// An answer that came with a success status but cannot be read as T throws here, outside the
    /// catch in ReadRefusal.
    /// </summary>
    private async Task<T> AskAsync<T>(string route, object? body = null, string? token = null) =>
        ServiceJson.Read<T>(await PostAsync(route, body, token).ConfigureAwait(false));

    private async Task<string> PostAsync(string route, object? body = null, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, ServiceRoutes.Resolve(address, route));
        // Without a body the request has no content at all. A bare string, such as an email, goes
        // through ServiceJson like any other body.
        if (body is not null)
            request.Content = new StringContent(ServiceJson.Write(body), Encoding.UTF8, "application/json");
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        using var response = await http.SendAsync(request).ConfigureAwait(false);
        var answer = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        // Redirects are not followed, so a 302 counts as a failure and goes on to the throw below.
        if (response.IsSuccessStatusCode) return answer;

        throw ReadRefusal(answer) is { } refusal
            ? new ServiceException(refusal.Code, refusal.Message)
            : new HttpRequestException($"The server answered {(int)response.StatusCode}.", null, response.StatusCode);
    }

    /// <summary>
    /// Null means that the answer is no refusal, as when a proxy sends a 502 with an HTML page; the
    /// caller then reports the status code.
    /// </summary>
    private static Refusal? ReadRefusal(string answer)
    {
        try
        {
            return ServiceJson.Read<Refusal>(answer);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
