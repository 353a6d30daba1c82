/*
 * Checks how the employee book counts recruits per character, pays coins stage by stage and keeps
 * names and costumes. Each test starts a company on a FakeHost and calls the book directly:
 * InvokeAcquisition makes a reward available, then RewardCharacter pays it and moves the character
 * on. The lists are zero-based, so Character4 is found at index 3.
 */
using Quorvale.Model.People;

namespace Quorvale.Model.Tests.People;

public sealed class EmployeeBookTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void A_first_recruitment_makes_100_coins_due_and_the_next_stage_asks_for_3()
    {
        Company company = host.NewCompany();
        EmployeeBook book = company.EmployeeBook;
        Assert.False(book.IsRewardAvailable());

        book.InvokeAcquisition(EmployeeCharacter.Character4);
        EmployeeBookCharacter character = book.Characters[3];
        Assert.True(book.IsRewardAvailable());
        book.RewardCharacter(character);

        // A new company holds 2,000 coins, so 2,100 shows one payment of 100.
        Assert.Equal((2_100, 3, false), (company.EmployeeCoin, character.GetRequiredCount(), book.IsRewardAvailable()));
    }

    [Fact]
    public void Collecting_all_five_stages_pays_2_100_coins_and_completes_the_character()
    {
        Company company = host.NewCompany();
        EmployeeBook book = company.EmployeeBook;
        for (int i = 0; i < 20; i++)
        {
            book.InvokeAcquisition(EmployeeCharacter.Character9);
        }
        EmployeeBookCharacter character = book.Characters[8];

        // Twenty recruits cover the last stage too, so the loop ends at MaxStage with 2,100 coins
        // paid on top of the first 2,000.
        while (character.IsRewardAvailable())
        {
            book.RewardCharacter(character);
        }

        Assert.Equal((2_000 + 2_100, EmployeeBookCharacter.MaxStage), (company.EmployeeCoin, character.CurrentStage));
    }

    [Fact]
    public void Names_and_costumes_belong_to_the_character_and_are_saved()
    {
        Company company = host.NewCompany();
        var employee = new Employee(EmployeeCharacter.Character2, EmployeeGrade.Common, 0, new int[10]);
        company.AddUnassignedEmployee(employee);
        Assert.Equal("", employee.GetName());
        // Read after the employee is added, so that only the two changes below are counted, one
        // upload each.
        int uploads = host.Uploads;

        company.EmployeeBook.ChangeEmployeeCharacterName(EmployeeCharacter.Character2, "Moss");
        company.EmployeeBook.ChangeCostume(EmployeeCharacter.Character2, CostumeType.Costume2);

        Assert.Equal(uploads + 2, host.Uploads);
        Company loaded = host.Reload(company);
        Assert.Equal("Moss", loaded.UnassignedEmployees[0].GetName());
        Assert.Equal(CostumeType.Costume2, loaded.EmployeeBook.CharacterCostumes[1]);
    }
}
