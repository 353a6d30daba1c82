/*
 * Checks resignation letters, the knowledge points paid for accepting them, and the discharge of
 * store staff. A letter starts when the company is asked for one:
 * GetEmployeeSubmittedOrToSubmitResignationLetter returns the employee whose letter is waiting, or
 * picks one who may write. Discharged employees return to the unassigned list, while those whose
 * resignation is accepted leave the company.
 */
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests.People;

public sealed class ResignationTests
{
    private readonly FakeHost host = new();

    /// <summary>
    /// The trailing numbers are the skill levels, ten in each call, because the tests turn on their
    /// sum.
    /// </summary>
    private static Employee Hire(Company company, params int[] skills)
    {
        var employee = new Employee(EmployeeCharacter.Character7, EmployeeGrade.Common, 0, skills);
        company.AddUnassignedEmployee(employee);
        return employee;
    }

    [Fact]
    public void Nobody_writes_a_letter_with_skills_summing_to_4_or_less()
    {
        Company company = host.NewCompany();
        Employee employee = Hire(company, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0);

        Assert.Null(company.GetEmployeeSubmittedOrToSubmitResignationLetter());
        Assert.False(employee.IsResignationLetterSubmitted);
    }

    [Fact]
    public void A_submitted_letter_comes_back_until_it_is_answered()
    {
        Company company = host.NewCompany();
        Hire(company, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0);
        Employee second = Hire(company, 2, 2, 1, 0, 0, 0, 0, 0, 0, 0);
        // Both employees have skills summing to 5, the least that allows a letter, and the roll of
        // 1 picks the second of them.
        host.Script(1);

        Assert.Same(second, company.GetEmployeeSubmittedOrToSubmitResignationLetter());
        // No roll is scripted for this call: the waiting letter is returned before a new one is
        // considered.
        Assert.Same(second, company.GetEmployeeSubmittedOrToSubmitResignationLetter());
        Assert.True(second.IsResignationLetterSubmitted);
    }

    [Fact]
    public void Each_acceptance_pays_two_points_more()
    {
        Company company = host.NewCompany();
        var paid = new List<int>();
        company.KnowledgePointChanged.Subscribe((p, n) => paid.Add(n - p));

        for (int i = 0; i < 10; i++)
        {
            // Positions fill rows of nine, so the tenth store stands at (1, 2).
            Store
                .Build(StoreType.BookStore, i % 9 + 1, i / 9 + 1)
                .AssignEmployee(Hire(company, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0));
            // The previous employee has already left, so index 0 is the one just assigned. Payment
            // number i, from 0, is 50 + 2 * i.
            company.AcceptResignation(company.GetStoreEmployees()[0]);
        }

        Assert.Equal([50, 52, 54, 56, 58, 60, 62, 64, 66, 68], paid);
        Assert.Empty(company.GetAllEmployees());
        Assert.Equal(0, company.WastefulLaborCost.Value);
    }

    [Fact]
    public void Discharging_the_not_matched_keeps_the_four_characters_of_the_type()
    {
        Company company = host.Load("{\"level\":90}");
        Store store = Store.Build(StoreType.BookStore, 1, 1);
        for (int i = 0; i < 3; i++)
        {
            store.UpgradeLevel();
        }
        foreach (int character in new[] { 0, 2, 4, 5 })
        {
            var employee = new Employee((EmployeeCharacter)character, EmployeeGrade.Common, 0, new int[10]);
            company.AddUnassignedEmployee(employee);
            // Character5 comes third and is expected to stay, so the upgraded store needs at least
            // three places.
            if (store.AssignedEmployees.Count < store.GetMaxNumOfEmployees(false))
            {
                store.AssignEmployee(employee);
            }
        }

        company.DischargeNotMatchedStoreEmployees();

        Assert.Equal(
            [EmployeeCharacter.Character1, EmployeeCharacter.Character5],
            store.AssignedEmployees.Select(e => e.Character)
        );
        company.DischargeAllStoreEmployees();
        Assert.Empty(store.AssignedEmployees);
        Assert.Equal(4, company.UnassignedEmployees.Count);
    }
}
