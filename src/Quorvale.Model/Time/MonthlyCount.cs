/*
 * Holds the one monthly counter, which Initiate ties to the host's month change so that it returns
 * to 0; each change requests an upload.
 */
using System.Text.Json.Serialization;

namespace Quorvale.Model.Time;

/// <summary>Purchases of the first monthly package this month.</summary>
public sealed class MonthlyCount
{
    [JsonInclude]
    private int monthlyPackage;

    public void Initiate() => Company.Instance.Host.MonthChanged.Subscribe(Reset, Company.Instance.Lifetime);

    public void Reset()
    {
        monthlyPackage = 0;
        Company.Instance.Host.RequestUpload();
    }

    /// <summary>
    /// Another key reads as int.MaxValue, so a purchase limit tested against it counts as reached.
    /// </summary>
    public int GetValue(MonthlyCountKey key) =>
        key == MonthlyCountKey.MonthlyPackage ? monthlyPackage : DailyCount.Unavailable;

    public void IncreaseValue(MonthlyCountKey key, int amount)
    {
        // Rejected before the addition, so a wrong key leaves the counter and the upload state
        // alone.
        if (key != MonthlyCountKey.MonthlyPackage)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "No such monthly counter.");
        }
        monthlyPackage += amount;
        Company.Instance.Host.RequestUpload();
    }
}
