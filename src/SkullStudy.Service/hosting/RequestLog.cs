using System.Diagnostics;

namespace SkullStudy.Service;

/// <summary>
/// One log line per request: method, path, status and time. Never the query, the form, a header or a cookie,
/// so no password or session token can reach the log.
/// </summary>
internal static class RequestLog
{
    public const string Category = "SkullStudy.Service.Requests";

    public static IApplicationBuilder UseRequestLog(this IApplicationBuilder app)
    {
        var log = app.ApplicationServices.GetRequiredService<ILoggerFactory>().CreateLogger(Category);
        return app.Use(async (http, next) =>
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                await next(http);
            }
            finally
            {
                var elapsed = Stopwatch.GetElapsedTime(start);
                string query = http.Request.QueryString.HasValue ? "?…" : "";
                log.LogInformation("{Method} {Path}{Query} {Protocol} -> {Status} in {Ms:0.0} ms{Aborted}",
                    http.Request.Method, http.Request.Path.ToUriComponent(), query, http.Request.Protocol, http.Response.StatusCode,
                    elapsed.TotalMilliseconds, http.RequestAborted.IsCancellationRequested ? " (aborted)" : "");
            }
        });
    }
}
