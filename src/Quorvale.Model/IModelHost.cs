namespace Quorvale.Model;

/// <summary>
/// Everything the company model needs from outside itself. The game implements it over its clock, backend
/// and inventory; tests fake it.
/// </summary>
public interface IModelHost
{
    /// <summary>The game clock: the server time read at login plus the unscaled seconds since.</summary>
    DateTime Now { get; }

    /// <summary>Waits the given scaled game time; it stands still while the game is paused.</summary>
    Task Delay(TimeSpan scaledTime, CancellationToken cancellation);

    /// <summary>A uniform integer draw from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    int Draw(int minInclusive, int maxExclusive);

    /// <summary>
    /// Asks for the saved records to be uploaded. The upload happens later, never inside the call: operations
    /// raise their currency events before they have finished.
    /// </summary>
    void RequestUpload();

    /// <summary>The amount of an inventory item held, 0 when none.</summary>
    int GetItemAmount(string itemId);

    /// <summary>Starts granting crystals; the call does not wait for the backend.</summary>
    void AddCrystals(int amount);

    /// <summary>Starts taking an amount of an inventory item; the call does not wait for the backend.</summary>
    void SubtractItem(string itemId, int amount);

    /// <summary>Percentage points added to the chance of an Elite recruit by the membership grade.</summary>
    int EliteEmployeeBonus { get; }

    /// <summary>Percentage points taken off the currency-exchange penalty by the membership grade.</summary>
    int CurrencyExchangePenaltyDecrease { get; }

    /// <summary>Percent added to collected profit by the membership grade.</summary>
    int ProfitReceivedBonus { get; }

    /// <summary>The power of ten by which money texts are divided.</summary>
    MoneyScale MoneyScale { get; }

    /// <summary>The logged-in account's display name (the company name); empty while it has none.</summary>
    string DisplayName { get; }

    /// <summary>Raised when the game clock reaches a new date.</summary>
    Signal DateChanged { get; }

    /// <summary>Raised after <see cref="DateChanged"/> when the new date lies in a new week (weeks turn on Monday).</summary>
    Signal WeekChanged { get; }

    /// <summary>Raised after <see cref="WeekChanged"/> when the new date lies in a new month.</summary>
    Signal MonthChanged { get; }
}
