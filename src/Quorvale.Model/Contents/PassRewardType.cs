/*
 * Names the currencies a pass stage can pay and adds the stage's amount to the matching company
 * balance; PassTracks calls it before marking the stage as claimed.
 */
namespace Quorvale.Model.Contents;

/// <summary>The kind of a pass reward.</summary>
public enum PassRewardType
{
    Cash = 0,
    EmployeeCoin = 1,
    GoldenKey = 2,
}

/// <summary>One stage's reward of a pass track.</summary>
public readonly record struct PassReward(PassRewardType Type, int Amount)
{
    internal void PayTo(Company company)
    {
        // A type without a case pays nothing and raises no error.
        switch (Type)
        {
            case PassRewardType.Cash:
                company.Cash += Amount;
                break;
            case PassRewardType.EmployeeCoin:
                company.EmployeeCoin += Amount;
                break;
            case PassRewardType.GoldenKey:
                company.GoldenKey += Amount;
                break;
        }
    }
}
