/*
 * Runs two logger providers in turn over one path, under a clock that stands still, and reads the
 * file back to check the format of its lines and that the second run appends.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Quorvale.Engine.Logging;

namespace Quorvale.Engine.Tests.Logging;

public class FileLoggerTests
{
    [Fact]
    public void LinesCarryTimeLevelCategoryAndTheErrorAndAppendAcrossRuns()
    {
        var folder = Directory.CreateTempSubdirectory("log").FullName;
        // No step here makes the "profile" folder, so the provider has to.
        var path = Path.Combine(folder, "profile", "quorvale.log");
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 5, 0, 0, TimeSpan.Zero));
        using (var logs = new FileLoggerProvider(path, clock))
        {
            var log = logs.CreateLogger("Engine");
            log.LogDebug("not written below Information");
            log.LogError(new InvalidOperationException("boom"), "Routine {Name} failed", "walk");
        }
        // The first provider is disposed before the second opens the same file.
        using (var logs = new FileLoggerProvider(path, clock))
            logs.CreateLogger("Shell").LogInformation("second run");
        var lines = File.ReadAllLines(path);
        Assert.Equal("2026-12-29T05:00:00.000Z Error Engine: Routine walk failed", lines[0]);
        Assert.Contains("System.InvalidOperationException: boom", lines[1]);
        // Counted from the end, because the logged exception may take more than one line.
        Assert.Equal("2026-12-29T05:00:00.000Z Information Shell: second run", lines[^1]);
        Directory.Delete(folder, true);
    }
}
