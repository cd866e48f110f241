/*
 * Turns each HTTP call into one call of the EmbeddedService, which the container hands to the
 * handler. Calls for an account or a device take their token from the Authorization header and
 * leave it to the service to judge. A refusal is thrown as a ServiceException, which the filter on
 * the outer group turns into a JSON Refusal with a matching status. Other exceptions pass on to
 * the middleware around the routes.
 */
using Microsoft.AspNetCore.Mvc;

namespace Saltwake.Server;

/// <summary>One route for each call of the service; <see cref="HttpService"/> is the other end.</summary>
internal static class ServiceEndpoints
{
    public static void Map(IEndpointRouteBuilder app)
    {
        var calls = app.MapGroup("").AddEndpointFilter(AnswerRefusals);
        calls.MapPost(ServiceRoutes.RemoteConfig, (EmbeddedService service) => service.FetchRemoteConfigAsync());
        calls.MapPost(ServiceRoutes.Events, (EmbeddedService service, [FromBody] List<AnalyticsEvent> events) =>
            service.LogEventsAsync(events));

        calls.MapPost(ServiceRoutes.SignOut, (EmbeddedService service, HttpRequest http) =>
            service.SignOutAsync(Token(http)));
        // Without FromBody a plain string would be looked for in the query; the body is a JSON
        // string, quotes included.
        calls.MapPost(ServiceRoutes.DisplayName, (EmbeddedService service, HttpRequest http, [FromBody] string name) =>
            service.SetDisplayNameAsync(Token(http), name));
        calls.MapPost(ServiceRoutes.DeleteAccount, (EmbeddedService service, HttpRequest http) =>
            service.DeleteAccountAsync(Token(http)));

        calls.MapPost(ServiceRoutes.ReadDocument, (EmbeddedService service, HttpRequest http, DocumentPath path) =>
            service.ReadDocumentAsync(Token(http), path));
        calls.MapPost(ServiceRoutes.WriteDocument, (EmbeddedService service, HttpRequest http, DocumentWrite write) =>
            service.WriteDocumentAsync(Token(http), write.Path, write.Fields));

        // A text that is returned as it is goes out as plain text, and the client reads only JSON.
        calls.MapPost(ServiceRoutes.RegisterDevice, async (EmbeddedService service) =>
            Results.Json(await service.RegisterDeviceAsync()));
        calls.MapPost(ServiceRoutes.CollectMessages, (EmbeddedService service, HttpRequest http) =>
            service.CollectMessagesAsync(Token(http)));

        // The inner group keeps the filter of the outer one. Its routes and the reset form's POST
        // draw on the same count for each group of callers, so 40 sign-ins and 20 sign-ups within
        // a window use up all 60. The limiter refuses before the filter runs, so its 429 carries
        // no Refusal.
        var costly = calls.MapGroup("").RequireRateLimiting(ServerHost.CostlyCalls);
        costly.MapPost(ServiceRoutes.SignUp, (EmbeddedService service, Credentials credentials) =>
            service.SignUpAsync(credentials));
        costly.MapPost(ServiceRoutes.SignIn, (EmbeddedService service, Credentials credentials) =>
            service.SignInAsync(credentials));
        costly.MapPost(ServiceRoutes.SendPasswordReset, (EmbeddedService service, [FromBody] string email) =>
            service.SendPasswordResetAsync(email));
    }

    // A scheme's name may come in any case.
    private static string Token(HttpRequest http) =>
        http.Headers.Authorization.ToString().Split(' ') is [var scheme, var token]
        && scheme.Equals("Bearer", StringComparison.OrdinalIgnoreCase) ? token : "";

    private static async ValueTask<object?> AnswerRefusals(
        EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        try
        {
            // Awaited here, since a task returned as it is would fail outside the try.
            return await next(context);
        }
        catch (ServiceException refused)
        {
            return Results.Json(new Refusal(refused.Error, refused.Message), statusCode: StatusOf(refused.Error));
        }
    }

    /// <summary>
    /// NotSignedIn and WrongPassword share a 401, so a client tells them apart by the error in the
    /// body. Errors not named here, such as WeakPassword, become a 400.
    /// </summary>
    private static int StatusOf(ServiceError error) => error switch
    {
        ServiceError.NotSignedIn or ServiceError.WrongPassword => StatusCodes.Status401Unauthorized,
        ServiceError.Forbidden => StatusCodes.Status403Forbidden,
        ServiceError.EmailAlreadyInUse => StatusCodes.Status409Conflict,
        ServiceError.TooLarge => StatusCodes.Status413PayloadTooLarge,
        ServiceError.TooManyAttempts => StatusCodes.Status429TooManyRequests,
        _ => StatusCodes.Status400BadRequest,
    };
}
