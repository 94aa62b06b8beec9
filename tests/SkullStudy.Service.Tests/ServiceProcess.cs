/*
 * Runs the service's DLL under dotnet and learns from its printed output when and where it
 * listens. Start launches the process and begins reading both streams, and Seen collects each line
 * and completes the ready task on the address line. ReadyAsync must be awaited before the URL
 * members are used, since it sets BaseUrl. Disposal kills the process if it still runs.
 */
using System.Diagnostics;

namespace SkullStudy.Service.Tests;

/// <summary>
/// The standalone service started as its own process, as an operator starts it by hand, with the arguments given
/// and this process's environment (so PGPASSWORD reaches it). Ready once it has printed its addresses.
/// The benchmarks start their instances with it too.
/// </summary>
internal sealed class ServiceProcess : IAsyncDisposable
{
    private const string ReadyLine = "Question server: ";

    private readonly Process process;
    /// <summary>
    /// Continuations run asynchronously, so code awaiting readiness does not run on the thread that
    /// delivers the output.
    /// </summary>
    private readonly TaskCompletionSource<string> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    /// <summary>
    /// Filled from the callbacks of both streams, so reads and writes lock the list itself.
    /// </summary>
    private readonly List<string> lines = [];

    private ServiceProcess(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SkullStudy.Service.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // Without EnableRaisingEvents the Exited event would not fire, and an early crash would
        // surface only as a timeout.
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, e) => Seen(e.Data);
        process.ErrorDataReceived += (_, e) => Seen(e.Data);
        // The Try form makes an exit after readiness harmless: the task is already complete.
        process.Exited += (_, _) => ready.TrySetException(new InvalidOperationException("The service stopped before it was ready:\n" + Output));
    }

    /// <summary>The base URL, such as "http://127.0.0.1:41234/".</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>Processor time the service has used so far.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            // Process caches its figures; Refresh drops them so that each read is current.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public string Output
    {
        get { lock (lines) return string.Join('\n', lines); }
    }

    public static ServiceProcess Start(params string[] args)
    {
        var service = new ServiceProcess(args);
        service.process.Start();
        service.process.BeginOutputReadLine();
        service.process.BeginErrorReadLine();
        return service;
    }

    public async Task ReadyAsync()
    {
        // Throws a timeout after 90 seconds, or the early-exit error with the output so far.
        string questionServer = await ready.Task.WaitAsync(TimeSpan.FromSeconds(90));
        // The printed address ends in the question server's path; cutting that many characters
        // leaves the base URL.
        BaseUrl = questionServer[..^QuestionServerEndpoints.BasePath.Length];
    }

    public string Url(string label) => ServiceAddresses.Endpoints(BaseUrl).Single(e => e.label == label).url;

    public string BankUrl => ServiceAddresses.QuestionServer(BaseUrl) + QuestionServerEndpoints.BankPath;

    public string UploadUrl => ServiceAddresses.QuestionServer(BaseUrl) + QuestionServerEndpoints.UploadPath;

    private void Seen(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (lines) lines.Add(line);
        if (line.StartsWith(ReadyLine, StringComparison.Ordinal)) ready.TrySetResult(line[ReadyLine.Length..].Trim());
    }

    public async ValueTask DisposeAsync()
    {
        // HasExited throws InvalidOperationException when no process was started, which the catch
        // lets pass.
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (InvalidOperationException)
        {
            // never started
        }
        process.Dispose();
    }
}
