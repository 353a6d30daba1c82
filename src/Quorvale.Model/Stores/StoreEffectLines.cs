using Quorvale.Model.Economy;
using Quorvale.Model.People;

namespace Quorvale.Model.Stores;

/// <summary>Line 6: 10 percent of sales effect per store level.</summary>
public sealed class StoreSalesEffectFromLevel(StoreLevel level)
    : FollowingTrigger(level, static l => Store.SalesEffectsFromLevel[l]);

/// <summary>Line 7: the sales effect the staff's Kindness skill adds, in percent.</summary>
public sealed class StoreSalesEffectFromKindness : IncomeTrigger
{
    private readonly DeltaSum<int, int> effects;

    public StoreSalesEffectFromKindness(IEnumerable<EmployeeKindnessLevel> staff)
    {
        effects = new DeltaSum<int, int>(this, level => Store.SalesEffectsFromKindness[level]);
        Start(effects.Begin(staff));
    }

    public void AddEmployeeKindnessLevel(EmployeeKindnessLevel level) => effects.Add(level);

    public void RemoveEmployeeKindnessLevel(EmployeeKindnessLevel level) => effects.Remove(level);
}

/// <summary>
/// Line 8: the sales effect of every landscape type with at least one landscape in reach of the store's cell;
/// several landscapes of one type count once.
/// </summary>
public sealed class StoreSalesEffectFromLandscape : IncomeTrigger
{
    private readonly bool[] checks = new bool[Landscape.TypeCount];
    private int x;
    private int y;

    public StoreSalesEffectFromLandscape(int x, int y)
    {
        this.x = x;
        this.y = y;
        int sum = 0;
        foreach (LandscapeType type in Enum.GetValues<LandscapeType>())
        {
            checks[(int)type] = IsInReach(type);
            sum += checks[(int)type] ? Landscape.GetSalesEffect(type) : 0;
        }
        Start(sum);
    }

    /// <summary>Tests one landscape type again after a landscape of it was built, removed or moved.</summary>
    public void Update(LandscapeType landscapeType)
    {
        bool previous = checks[(int)landscapeType];
        bool next = IsInReach(landscapeType);
        checks[(int)landscapeType] = next;
        Value += Landscape.GetSalesEffect(landscapeType) * ((next ? 1 : 0) - (previous ? 1 : 0));
    }

    /// <summary>Tests every landscape type again at the store's new cell.</summary>
    public void UpdateAll(int newX, int newY)
    {
        x = newX;
        y = newY;
        foreach (LandscapeType type in Enum.GetValues<LandscapeType>())
        {
            Update(type);
        }
    }

    private bool IsInReach(LandscapeType type)
    {
        int d = Landscape.GetDistanceOfInfluence(type);
        return Company.Instance.BuiltLandscapes.Any(l =>
            l.Type == type && Math.Abs(x - l.X) <= d && Math.Abs(y - l.Y) <= d
        );
    }
}

/// <summary>Line 9: the marketing department's sales effect.</summary>
public sealed class StoreSalesEffectFromMarketing : IncomeTrigger
{
    public StoreSalesEffectFromMarketing(Marketing marketing)
    {
        var rule = new Formula<int>(this, () => marketing.GetSalesEffect(false));
        Start(rule.Evaluate());
        rule.Watch(marketing.Level);
    }
}

/// <summary>Line 10: the manager's sales-effect abilities, in percent.</summary>
public sealed class StoreSalesEffectFromAbilities : IncomeTrigger
{
    public StoreSalesEffectFromAbilities(Store store)
    {
        var formula = new Formula<int>(this, () => store.SumOfAbilities(AbilityType.SalesEffectIncrease));
        Start(formula.Evaluate());
        formula.Watch(store.AbilitiesChanged);
    }
}

/// <summary>Line 11: lines 6 + 7 + 8 + 9 + 10, in percent.</summary>
public sealed class StoreTotalSalesEffect : IncomeTrigger
{
    public StoreTotalSalesEffect(
        StoreSalesEffectFromLevel salesEffectFromLevel,
        StoreSalesEffectFromKindness salesEffectFromKindness,
        StoreSalesEffectFromLandscape salesEffectFromLandscape,
        StoreSalesEffectFromMarketing salesEffectFromMarketing,
        StoreSalesEffectFromAbilities salesEffectFromAbilities
    ) =>
        Start(
            new DeltaSum<int, int>(this).Begin([
                salesEffectFromLevel,
                salesEffectFromKindness,
                salesEffectFromLandscape,
                salesEffectFromMarketing,
                salesEffectFromAbilities,
            ])
        );
}
