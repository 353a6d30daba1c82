/*
 * Serves one log category, filtering by level and formatting the message before
 * FileLoggerProvider.Write, which holds the lock, puts it in the file.
 */
using Microsoft.Extensions.Logging;

namespace Quorvale.Engine.Logging;

internal sealed class FileLogger(FileLoggerProvider file, string category) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// None is the highest level value, so it would pass the minimum without the second test.
    /// </summary>
    public bool IsEnabled(LogLevel logLevel) => logLevel >= file.Minimum && logLevel != LogLevel.None;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (IsEnabled(logLevel))
            file.Write(logLevel, category, formatter(state, exception), exception);
    }
}
