using System.Text.Json.Serialization;

namespace Quorvale.Model.Time;

/// <summary>Purchases of the first weekly package this week.</summary>
public sealed class WeeklyCount
{
    // The saved member is spelled so; stored records carry this name.
    [JsonInclude]
    private int weeklyPacakge;

    public void Initiate() => Company.Instance.Host.WeekChanged.Subscribe(Reset, Company.Instance.Lifetime);

    public void Reset()
    {
        weeklyPacakge = 0;
        Company.Instance.Host.RequestUpload();
    }

    public int GetValue(WeeklyCountKey key) =>
        key == WeeklyCountKey.WeeklyPackage ? weeklyPacakge : DailyCount.Unavailable;

    public void IncreaseValue(WeeklyCountKey key, int amount)
    {
        if (key != WeeklyCountKey.WeeklyPackage)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "No such weekly counter.");
        }
        weeklyPacakge += amount;
        Company.Instance.Host.RequestUpload();
    }
}
