/*
 * Plays whole tap scripts against companies prepared in code. Each test builds a Company in the
 * state it needs; Play saves it beside the script in a temporary folder and hands both to
 * ScriptCommand. The "expect" lines inside the scripts are the real assertions: the test sees only
 * the exit code, and shows the collected errors when it is not 0. Script lines depend on their
 * order, as each tap acts on the screen left by the one before.
 */
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Dev.Tests;

/// <summary>The company's own screens played by taps in the real game, on a server of its own, from saved companies.</summary>
public sealed class CompanyWalkTests : IDisposable
{
    /// <summary>Names the company "Acme" from the town, through the company screen.</summary>
    private const string NameItAcme = """
        tap "Company Information (Button)"
        tap "Change Name (Button)"
        tap "Name (InputField)"
        type "Acme"
        tap "Change (Button)"
        tap "Yes Button"
        wait 2
        """;

    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder and the fixed file
    /// names in Play do not collide.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-walks-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The optional items are starting amounts such as "crystal=600", given beside the save rather
    /// than in it. The language is fixed to English because the scripts compare displayed text.
    /// Ordinary output is dropped and only errors are kept for the assertion message.
    /// </summary>
    private (int Code, string Errors) Play(string script, Company company, string? items = null)
    {
        var save = Path.Combine(folder, "company.json");
        File.WriteAllText(save, SavedRecords.Write(company));
        var file = Path.Combine(folder, "walk.script");
        File.WriteAllText(file, script);
        var errors = new StringWriter();
        var code = ScriptCommand.Run(file, "540x1170", save, items, "script", "English", null, TextWriter.Null, errors);
        return (code, errors.ToString());
    }

    /// <summary>
    /// Levels are gained one at a time through UpgradeLevel, as a new company starts below the
    /// levels asked for here; a level already reached would leave it unchanged.
    /// </summary>
    private static Company AtLevel(int level)
    {
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        company.SetTutorialStage(-1);
        while (company.Level < level)
            company.UpgradeLevel();
        return company;
    }

    [Fact]
    public void A_name_is_refused_set_for_free_and_changed_for_500_crystals()
    {
        // The refused "ab" stays in the field, so typing "cme" makes "abcme", long enough to pass.
        // The first naming leaves all 600 crystals; the second, through NameItAcme, costs 500 and
        // leaves 100.
        var (code, errors) = Play(
            $$"""
            until "Company Information (Button)"
            tap "Company Information (Button)"
            tap "Change Name (Button)"
            tap "Name (InputField)"
            type "ab"
            tap "Change (Button)"
            expect "Warning (Text)" "Use at least 3 characters."
            tap "Name (InputField)"
            type "cme"
            tap "Change (Button)"
            tap "Yes Button"
            wait 2
            expect "Main Banner/Box/Name (Text)" "abcme"
            expect "Amount (Text)[3]" "600"
            {{NameItAcme}}
            expect "Main Banner/Box/Name (Text)" "Acme"
            expect "Amount (Text)[3]" "100"
            """,
            AtLevel(10),
            "crystal=600"
        );

        Assert.True(code == 0, errors);
    }

    [Fact]
    public void A_department_is_filled_and_levelled_by_taps()
    {
        var company = AtLevel(3);
        // Gives the assign step someone to pick: the employee starts unassigned, and the script
        // places them in the department before levelling it from 0 to 1.
        company.AddUnassignedEmployee(new Employee(EmployeeCharacter.Character3, EmployeeGrade.Rare, 1, new int[10]));

        var (code, errors) = Play(
            """
            until "Work (Button)"
            tap "Work (Button)"
            tap "department-info-button"
            expect "current-level-label" "0"
            tap "assign-button"
            tap "negotiation-skill-image"
            tap "Content/assign-button"
            tap "level-up-button"
            expect "Jewel (Group)/Level (Text)" "1"
            tap "Confirm (Button)"
            expect "current-level-label" "1"
            expect "next-level-label" "2"
            """,
            company
        );

        Assert.True(code == 0, errors);
    }

    [Fact]
    public void The_account_is_deleted_once_its_name_is_typed_exactly()
    {
        // The company is named first so that there is a known name to type. "acme" differs only in
        // its capital, which shows that case counts. The refused text stays in the field, so four
        // Backspaces remove its four letters before "Acme" is typed. Reaching the title screen's
        // start button proves the deletion went through.
        var (code, errors) = Play(
            $$"""
            until "Company Information (Button)"
            {{NameItAcme}}
            tap "Menu (Button)"
            tap "configuration-settings-button"
            tap "delete-account-button"
            tap "Confirm (InputField)"
            type "acme"
            tap "Delete (Button)"
            expect "Message" "The name does not match. Please type your company name exactly."
            tap "Yes Button"
            tap "Confirm (InputField)"
            key Backspace
            key Backspace
            key Backspace
            key Backspace
            type "Acme"
            tap "Delete (Button)"
            tap "Yes Button"
            until "Tap To Start (Button)"
            """,
            AtLevel(10)
        );

        Assert.True(code == 0, errors);
    }

    [Fact]
    public void A_letter_is_rejected_then_one_accepted_after_the_wait()
    {
        var company = AtLevel(46);
        company.AddUnassignedEmployee(
            new Employee(EmployeeCharacter.Character3, EmployeeGrade.Rare, 1, [3, 2, 0, 0, 0, 0, 0, 0, 0, 0])
        );

        // Rejecting starts a three-minute wait, and "clock +3m" moves the game's time by just that
        // much instead of really waiting. Accepting the next letter starts the timer again, so
        // "03:00" is expected twice.
        var (code, errors) = Play(
            """
            until "Work (Button)"
            tap "Work (Button)"
            tap "resignation-letter-button"
            expect "knowledge-point-label" "+50"
            tap "reject-button"
            expect "timer-label" "03:00"
            expect "crystal-amount-label" "15"
            clock +3m
            wait 2
            tap "accept-button"
            tap "Yes Button"
            expect "timer-label" "03:00"
            """,
            company
        );

        Assert.True(code == 0, errors);
    }

    [Fact]
    public void Both_cards_hire_with_the_picked_skills_and_a_refusal_spends_nothing()
    {
        var company = AtLevel(29);
        // Exactly the price of the first premium card, so the balance falls to 0; the next card is
        // then quoted at 1,500.
        company.GoldenKey = 1_000;

        // Opening the basic card with no skill picked only shows a message. The hire after it
        // takes 100 of the 1,100 crystals, and the 1,000 left show that the refusal cost nothing.
        // The premium card is given two picks, both of the same skill button, and is paid with
        // golden keys.
        var (code, errors) = Play(
            """
            until "Work (Button)"
            tap "Work (Button)"
            tap "employee-recruitment-button"
            tap "employee-card-button"
            tap "open-basic-card-button"
            expect "Message" "Pick one skill."
            tap "Yes Button"
            tap "skill-button-container/Button[4]"
            tap "open-basic-card-button"
            tap "Yes Button"
            wait 5
            expect "Amount (Text)[3]" "1,000"
            tap "Back Button[2]"
            expect "daily-count-label" "1 / 2"
            tap "card-radio-button-group/Toggle[1]"
            tap "skill-button-container/Button[2]"
            tap "skill-button-container/Button[2]"
            tap "open-premium-card-with-golden-key-button"
            tap "Yes Button"
            wait 5
            expect "Amount (Text)[2]" "0"
            tap "Back Button[2]"
            expect "open-premium-card-with-golden-key-button/Box/required-amount-label" "1,500"
            """,
            company,
            "crystal=1100"
        );

        Assert.True(code == 0, errors);
    }
}
