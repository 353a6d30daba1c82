using System.Globalization;

namespace Quorvale.Desktop;

/// <summary>The last word on an error that nothing caught: written to the profile's log and shown to the player.</summary>
internal static class CrashReport
{
    public const string LogFileName = "crash.log";

    /// <summary>Appends the error to the log in <paramref name="profileDirectory"/>; returns the log's path, or null when it cannot be written.</summary>
    public static string? Write(string profileDirectory, Exception error, TimeProvider time)
    {
        Console.Error.WriteLine("quorvale: " + error);
        try
        {
            Directory.CreateDirectory(profileDirectory);
            var path = Path.Combine(profileDirectory, LogFileName);
            var stamp = time.GetUtcNow().ToString("u", CultureInfo.InvariantCulture);
            File.AppendAllText(path, $"{stamp} {error}{Environment.NewLine}");
            return path;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static string Message(Exception error, string? logPath) =>
        $"Quorvale stopped because of an error it could not recover from.\n\n{error.Message}"
        + (logPath is null ? "" : $"\n\nThe details are in {logPath}");
}
