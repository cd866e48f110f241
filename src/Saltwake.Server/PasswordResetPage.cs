/*
 * Serves the page behind a reset link and takes the new password from it. A GET puts the token
 * from the address into a hidden field without checking it; the POST hands token and password to
 * ResetPasswordAsync, which decides whether they will do. Both answers go through Page, and so
 * share its headers and encoding.
 */
using System.Net;
using Microsoft.AspNetCore.Mvc;

namespace Saltwake.Server;

/// <summary>The form that a reset mail links to.</summary>
internal static class PasswordResetPage
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(ServiceRoutes.ResetForm, (HttpResponse response, string token) =>
            Page(response, "Choose a new password.", Form(token)));

        // No cookie is involved: the reset token in the form is the proof that a forged request would lack.
        app.MapPost(ServiceRoutes.ResetForm, SubmitAsync)
            .DisableAntiforgery()
            .RequireRateLimiting(ServerHost.CostlyCalls);
    }

    private static async Task<IResult> SubmitAsync(
        EmbeddedService service, HttpResponse response, [FromForm] string token, [FromForm] string password)
    {
        try
        {
            await service.ResetPasswordAsync(token, password);
            return Page(response, "Your password has been changed. Log in with it in the game.");
        }
        catch (ServiceException refused)
        {
            // Page sets no status of its own, so this one stands. A weak password gets the form
            // again with the same token for another try, while any other refusal shows only its
            // message.
            response.StatusCode = StatusCodes.Status400BadRequest;
            return Page(response, refused.Message, refused.Error == ServiceError.WeakPassword ? Form(token) : "");
        }
    }

    private static string Form(string token) => $"""
        <form method="post" action="{ServiceRoutes.ResetForm}">
          <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token)}">
          <input type="password" name="password" aria-label="New password" autocomplete="new-password"
                 minlength="{ServiceLimits.MinPasswordLength}" required autofocus>
          <button>SET PASSWORD</button>
        </form>
        """;

    /// <summary>
    /// The message is encoded here but the form goes in as it is, so whoever builds one must encode
    /// the values in it, as Form does.
    /// </summary>
    private static IResult Page(HttpResponse response, string message, string form = "")
    {
        // The page and its address hold the token: no-store keeps the page out of caches, and
        // no-referrer keeps the address from being passed on.
        response.Headers.CacheControl = "no-store";
        response.Headers["Referrer-Policy"] = "no-referrer";
        response.Headers.ContentSecurityPolicy =
            "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'";
        return Results.Content($$"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width">
            <title>Saltwake: new password</title>
            <style>
              body { margin: 15vh auto; max-width: 22rem; background: #14263F; color: white; font: 1.1rem sans-serif }
              input, button { box-sizing: border-box; width: 100%; margin-top: .8rem; padding: .8rem; font: inherit;
                              border: 0; border-radius: .6rem }
              button { background: #FFC93C; font-weight: bold; cursor: pointer }
            </style>
            <h1>Saltwake</h1>
            <p>{{WebUtility.HtmlEncode(message)}}</p>
            {{form}}
            </html>
            """, "text/html; charset=utf-8");
    }
}
