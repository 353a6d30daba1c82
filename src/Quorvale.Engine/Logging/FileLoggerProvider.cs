using System.Text;
using Microsoft.Extensions.Logging;

namespace Quorvale.Engine.Logging;

/// <summary>
/// Writes log lines to one file in the profile's folder, from any thread. A line: UTC time, level, category, message,
/// and the error's text when there is one.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    private readonly Lock gate = new();
    private readonly StreamWriter writer;
    private readonly TimeProvider clock;

    public FileLoggerProvider(string path, TimeProvider? clock = null, LogLevel minimum = LogLevel.Information)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(
            new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read),
            new UTF8Encoding(false)
        )
        {
            AutoFlush = true,
        };
        this.clock = clock ?? TimeProvider.System;
        Minimum = minimum;
        FilePath = path;
    }

    public string FilePath { get; }

    public LogLevel Minimum { get; }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    internal void Write(LogLevel level, string category, string message, Exception? error)
    {
        var line = $"{clock.GetUtcNow():yyyy-MM-ddTHH:mm:ss.fffZ} {level} {category}: {message}";
        lock (gate)
        {
            writer.WriteLine(line);
            if (error is not null)
                writer.WriteLine(error.ToString());
        }
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
