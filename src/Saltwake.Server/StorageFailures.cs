using Microsoft.Data.Sqlite;

namespace Saltwake.Server;

/// <summary>
/// Tells of a call that the data folder failed, as on a full or read-only disk, in one line, where the web server
/// would print a stack of some 25 lines for every such call. The caller gets the same 500 either way.
/// </summary>
internal static class StorageFailures
{
    public static void Answer(WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(StorageFailures));
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (Exception failure) when (IsOfStorage(failure) && !context.Response.HasStarted)
            {
                log.LogError("{Path} failed on the data folder: {Reason}",
                    context.Request.Path.Value, failure.Message);
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            }
        });
    }

    private static bool IsOfStorage(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or SqliteException;
}
