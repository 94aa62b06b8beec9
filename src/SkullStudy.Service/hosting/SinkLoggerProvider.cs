/*
 * Formats each log entry as text and hands it to the callback on the thread that logged it, so the
 * callback may be called from several threads at once.
 */
namespace SkullStudy.Service;

/// <summary>Sends log lines to a callback, such as the desktop app's debug log or a test's list.</summary>
internal sealed class SinkLoggerProvider(Action<string> sink) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new SinkLogger(sink, categoryName);

    public void Dispose()
    {
    }

    private sealed class SinkLogger(Action<string> sink, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            string line = $"{logLevel}: {category}: {formatter(state, exception)}";
            // Adds the exception's type and message without its stack trace, for example "
            // (IOException: disk full)".
            if (exception is not null) line += " (" + exception.GetType().Name + ": " + exception.Message + ")";
            sink(line);
        }
    }
}
