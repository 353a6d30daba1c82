/*
 * Runs scripts through ScriptCommand.Run and judges them by the exit code and the text written to
 * the error writer. The Play helper writes a script into a temporary folder made for the test
 * instance, runs it with no server address and returns both results. In these tests 0 is a script
 * that passed, 1 a step that failed and 2 options that were refused. Dispose deletes the folder
 * with its scripts and saves.
 */
using Quorvale.Model;

namespace Quorvale.Dev.Tests;

/// <summary>Scripts play the real game on a server of their own, from the title or from a saved company.</summary>
public sealed class ScriptCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-scripts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (int Code, string Errors) Play(string script, string? save = null, string? items = null)
    {
        var file = Path.Combine(folder, "walk.script");
        File.WriteAllText(file, script);
        var errors = new StringWriter();
        var code = ScriptCommand.Run(file, "540x1170", save, items, "script", "English", null, TextWriter.Null, errors);
        return (code, errors.ToString());
    }

    [Fact]
    public void A_saved_company_starts_in_its_town_with_money_undivided_and_survives_a_restart()
    {
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        company.Cash = 123_456_789;
        var save = Path.Combine(folder, "company.json");
        File.WriteAllText(save, SavedRecords.Write(company));

        // The same amount is expected before and after the restart, so three hours on the clock
        // may not change the cash.
        var (code, errors) = Play(
            """
            expect "Amount (Text)[0]" "123,456,789"
            expect "Amount (Text)[3]" "500"
            clock +3h
            restart
            expect "Amount (Text)[0]" "123,456,789"
            """,
            save,
            "crystal=500"
        );

        Assert.True(code == 0, errors);
    }

    /// <summary>
    /// The second step fails on purpose: it expects "Tap to begin", and the error must quote the
    /// text really shown.
    /// </summary>
    [Fact]
    public void A_fresh_profile_starts_at_the_title_and_a_failing_step_says_what_is_on_screen()
    {
        var (code, errors) = Play(
            """
            until "Tap To Start (Button)"
            expect "Tap To Start (Text)" "Tap to begin"
            """
        );

        Assert.Equal(1, code);
        Assert.Contains("\"Tap to start\"", errors);
    }

    /// <summary>
    /// The cases lack a count, give a negative one, and lack a name.
    /// </summary>
    [Theory]
    [InlineData("crystal")]
    [InlineData("crystal=-1")]
    [InlineData("=3")]
    public void Items_that_do_not_read_as_counts_are_refused(string items) =>
        Assert.Throws<FormatException>(() => ScriptSetup.ParseItems(items));

    [Theory]
    [InlineData("crystal=5", "http://127.0.0.1:1", null, "cannot go with --server")]
    [InlineData(null, null, "invite/T1", "--link must be an address")]
    public void Options_that_cannot_work_together_are_refused_before_the_game_starts(
        string? items,
        string? server,
        string? link,
        string why
    )
    {
        var file = Path.Combine(folder, "empty.script");
        File.WriteAllText(file, "");
        var errors = new StringWriter();
        var code = ScriptCommand.Run(
            file,
            "540x1170",
            null,
            items,
            "script",
            "English",
            server,
            TextWriter.Null,
            errors,
            link: link
        );
        // Code 2 sets a refusal apart from a failing step's 1.
        Assert.Equal(2, code);
        Assert.Contains(why, errors.ToString());
    }
}
