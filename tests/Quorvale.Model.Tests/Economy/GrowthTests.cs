/*
 * Checks company growth: a section pays a reward once its goal is reached, and completing the
 * sections lets the company move to the next stage. One test builds a company up to its goals,
 * collects the rewards and moves on; the other loads one already at the top. The company must be
 * loaded first, because Store.Build and Landscape.Build act on the current one.
 */
using Quorvale.Model.Economy;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Model.Tests.Economy;

public sealed class GrowthTests
{
    private readonly FakeHost host = new();

    [Fact]
    public void Four_goals_reached_pay_a_million_each_and_the_move_two_and_a_half_more()
    {
        Company company = host.Load("{\"level\":15}");
        for (int i = 0; i < 7; i++)
        {
            Store.Build(StoreType.BookStore, i + 1, 1);
        }
        Landscape.Build(LandscapeType.Garden, 1, 9);
        for (int i = 0; i < 24; i++)
        {
            company.AddUnassignedEmployee(
                new Employee(EmployeeCharacter.Character1, EmployeeGrade.Common, 0, new int[10])
            );
        }
        Growth growth = company.Growth;
        // With 24 employees the goal is one short; the 25th meets it.
        Assert.False(growth.Sections[(int)GrowthSectionIndicator.EmployeeCount].IsRewardAvailable());
        company.AddUnassignedEmployee(new Employee(EmployeeCharacter.Character1, EmployeeGrade.Common, 0, new int[10]));

        foreach (GrowthSection section in growth.Sections)
        {
            Assert.True(section.IsRewardAvailable());
            section.Complete();
        }
        Assert.True(growth.IsMovableToNextStage());
        var moved = 0;
        growth.StateChanged.Subscribe(() => moved++);
        growth.MoveToNextState();

        // Building and adding employees through these calls takes no cash, so 18,000,000 grows
        // only by four rewards of 1,000,000 and the 2,500,000 for the move.
        Assert.Equal(18_000_000 + 4_000_000 + 2_500_000, company.Cash);
        Assert.Equal((GrowthState.MicroEnterprise, 1), (growth.State, moved));
        GrowthSection stores = growth.Sections[(int)GrowthSectionIndicator.StoreCount];
        // The move gives the section a new goal and reward and clears its completed mark.
        Assert.Equal(
            (14, 2_000_000L, false),
            (stores.GetCurrentRequirement(), stores.GetCashReward(), stores.IsCompleted)
        );
    }

    [Fact]
    public void Managers_count_toward_the_employee_goal_and_a_top_enterprise_has_no_rewards()
    {
        Company company = host.Load(
            "{\"growth\":{\"state\":5},\"builtStores\":[{\"levelValue\":8,\"managerCharacter\":4}],\"level\":100}"
        );

        // The record holds no employee apart from the store's manager, so the 1 is the manager.
        Assert.Equal(1, company.Growth.Sections[(int)GrowthSectionIndicator.EmployeeCount].GetProgress());
        Assert.False(company.Growth.IsRewardAvailable());
    }
}
