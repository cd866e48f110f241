using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Net.Http.Headers;

namespace Saltwake.Server;

/// <summary>Puts an <see cref="EmbeddedService"/> behind HTTP.</summary>
public static class ServerHost
{
    /// <summary>The rate limit of the calls that hash a password or send mail.</summary>
    internal const string CostlyCalls = nameof(CostlyCalls);

    private const int CostlyCallsPerMinute = 60;

    /// <summary>Reset links lead to the public address or, without one, to where the server listens.</summary>
    public static WebApplication Build(string dataDirectory, string urls, Uri? publicAddress = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        builder.WebHost.UseUrls(urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = ServiceLimits.MaxRequestBytes);

        // The framework's request log would print reset links, token and all.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // The web server warns, stack and all, of every caller that hangs up halfway through a body, which anyone may
        // repeat at will. A call that fails is an error, and is still told.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel", LogLevel.Error);
        // A start that fails is told in one line by the caller, where the framework would print its whole stack.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        builder.Services.AddRateLimiter(LimitCostlyCalls);
        builder.Services.ConfigureHttpJsonOptions(json => ServiceJson.MakeStrict(json.SerializerOptions));
        builder.Services.AddSingleton(services => OpenService(services, dataDirectory, publicAddress));

        var app = builder.Build();
        StorageFailures.Answer(app);
        app.Use(RefuseOtherCharsets);
        app.UseRateLimiter();
        ServiceEndpoints.Map(app);
        PasswordResetPage.Map(app);
        return app;
    }

    private static EmbeddedService OpenService(IServiceProvider services, string dataDirectory, Uri? publicAddress)
    {
        var listening = services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        var log = services.GetRequiredService<ILogger<EmbeddedService>>();
        return new EmbeddedService(dataDirectory, new ServiceSettings
        {
            PublicAddress = publicAddress ?? new Uri(listening.First()),
            Mail = MailSettings.FromEnvironment(),
            Warn = warning => log.LogWarning("{Warning}", warning),
        });
    }

    // The framework fails with a 500 on a body whose charset it does not know, or whose charset is quoted.
    private static Task RefuseOtherCharsets(HttpContext context, RequestDelegate next)
    {
        var type = context.Request.GetTypedHeaders().ContentType;
        if (type?.Charset.Value is not { } charset) return next(context);

        if (HeaderUtilities.RemoveQuotes(charset).Equals("utf-8", StringComparison.OrdinalIgnoreCase))
        {
            type.Charset = "utf-8";
            context.Request.ContentType = type.ToString();
            return next(context);
        }

        context.Response.StatusCode = StatusCodes.Status415UnsupportedMediaType;
        return Task.CompletedTask;
    }

    private static void LimitCostlyCalls(RateLimiterOptions limits)
    {
        limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        limits.AddPolicy(CostlyCalls, context => RateLimitPartition.GetFixedWindowLimiter(
            Callers.GroupOf(context.Connection.RemoteIpAddress),
            _ => new() { PermitLimit = CostlyCallsPerMinute, Window = TimeSpan.FromMinutes(1) }));
    }
}
