/*
 * Checks how command-line arguments become LaunchOptions and how bad ones are refused. Parsing
 * tests go through Parse, whose handler only captures the options, so no game starts. The last
 * test runs quorvale.dll as a process instead and judges it by exit code and standard error.
 */
namespace Quorvale.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Parsing alone does not call the handler; Invoke does, and only after a parse without errors.
    /// So an error comes back with null options, and only the first message is kept.
    /// </summary>
    private static (LaunchOptions? Options, string? Error) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var parse = LaunchOptions
            .Command(o =>
            {
                seen = o;
                return 0;
            })
            .Parse(args);
        if (parse.Errors.Count > 0)
            return (null, parse.Errors[0].Message);
        parse.Invoke();
        return (seen, null);
    }

    [Fact]
    public void AllOptionsAreRead()
    {
        var (options, error) = Parse(
            "--profile",
            "alice_2",
            "--data",
            "/tmp/q",
            "--server",
            "http://127.0.0.1:5000/",
            "--link",
            "quorvale://invite?from=42"
        );
        Assert.Null(error);
        Assert.Equal(
            new LaunchOptions(
                "alice_2",
                "/tmp/q",
                new Uri("http://127.0.0.1:5000/"),
                new Uri("quorvale://invite?from=42")
            ),
            options
        );
        Assert.Equal("/tmp/q/alice_2", options!.ProfileDirectory);
    }

    [Fact]
    public void DefaultsNeedNoOptions()
    {
        var (options, _) = Parse();
        Assert.Equal(LaunchOptions.DefaultProfile, options!.Profile);
        Assert.True(Path.IsPathRooted(options.DataDirectory));
        Assert.Null(options.Server);
    }

    [Theory]
    [InlineData("--profile ../escape", "--profile '../escape' may hold only")]
    [InlineData("--profile a/b", "may hold only")]
    [InlineData("--server ftp://example.test", "--server 'ftp://example.test' is not an http or https URL")]
    [InlineData("--server localhost", "is not an http or https URL")]
    [InlineData("--link not-a-link", "--link 'not-a-link' is not a URL")]
    [InlineData("--colour red", "--colour")]
    [InlineData("--profile", "--profile")]
    public void BadOptionsSayWhatIsWrongInOneLine(string line, string expected)
    {
        // Splitting at spaces turns "--profile a/b" into an option and its value, while the lone
        // "--profile" case is an option with its value missing.
        var (options, error) = Parse(line.Split(' '));
        Assert.Null(options);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error!);
    }

    [Fact]
    public void LongProfileNamesAreRefused() => Assert.NotNull(LaunchOptions.ProfileProblem(new string('a', 41)));

    /// <summary>
    /// The two cases fail at different stages: "--colour" is no known option, while
    /// "/proc/quorvale" parses but names a folder that cannot be created under /proc.
    /// </summary>
    [Theory]
    [InlineData("--colour", "red")]
    [InlineData("--data", "/proc/quorvale")]
    public async Task TheGameRefusesBadOptionsAndProfileFoldersInOneLine(string option, string value)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "quorvale.dll"), option, value })
            start.ArgumentList.Add(arg);
        using var game = System.Diagnostics.Process.Start(start)!;
        var errors = await game.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        Assert.NotEqual(0, game.ExitCode);
        // A stack trace or usage text after the message would add lines and fail here.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("quorvale: ", errors);
    }
}
