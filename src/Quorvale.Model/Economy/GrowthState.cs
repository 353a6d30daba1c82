namespace Quorvale.Model.Economy;

/// <summary>The company's size class, shown by the headquarters.</summary>
public enum GrowthState
{
    TemporaryOffice = 0,
    MicroEnterprise = 1,
    SmallEnterprise = 2,
    MediumSizedEnterprise = 3,
    LargeEnterprise = 4,
    TopEnterprise = 5,
}
