/*
 * Answers the model by forwarding to the session and to the managers' current instances, looked up
 * at each call. Reads of items, grade and name fall back to 0, None or an empty text while their
 * manager does not exist, but AddCrystals, SubtractItem and RequestUpload need theirs created
 * first.
 */
using System.Security.Cryptography;
using Quorvale.Engine.Loop;
using Quorvale.Game.Session;
using Quorvale.Model;

namespace Quorvale.Game.Backend;

/// <summary>
/// What the company model asks of the game during one login: the session's clock and events, uploads, the
/// inventory and the membership bonuses.
/// </summary>
public sealed class GameModelHost(GameManager session) : IModelHost
{
    private readonly Random random = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    public DateTime Now => session.GetTime();

    public Task Delay(TimeSpan scaledTime, CancellationToken cancellation) =>
        Wait.Seconds(scaledTime.TotalSeconds, cancellation);

    /// <summary>
    /// The upper bound is left out: Draw(0, 3) gives 0, 1 or 2. Equal bounds return that bound, and
    /// a minimum above the maximum throws.
    /// </summary>
    public int Draw(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    public void RequestUpload() => UserDataManager.Instance.TryUploadDataAsync();

    /// <summary>Crystals are the inventory's currency, kept apart from its items.</summary>
    public int GetItemAmount(string itemId) =>
        itemId == InventoryManager.Crystal
            ? InventoryManager.Instance?.CrystalAmount ?? 0
            : InventoryManager.Instance?.GetItemAmount(itemId) ?? 0;

    public void AddCrystals(int amount) => InventoryManager.Instance.AddCrystals(amount);

    public void SubtractItem(string itemId, int amount) => InventoryManager.Instance.SubtractItemAsync(itemId, amount);

    /// <summary>
    /// Two more per grade: Gold gives 2 * 0 + 2 = 2, Diamond 2 * 4 + 2 = 10, and None gives 0.
    /// </summary>
    public int EliteEmployeeBonus => MembershipManager.GetEliteEmployeeBonus(Grade);

    public int CurrencyExchangePenaltyDecrease => MembershipManager.GetCurrencyExchangePenaltyDecreaseBonus(Grade);

    public int ProfitReceivedBonus => MembershipManager.GetProfitReceivedBonus(Grade);

    public MoneyScale MoneyScale => session.MoneyScale;

    public string DisplayName => AccountManager.Instance?.DisplayName ?? "";

    public Signal DateChanged => session.DateChanged;

    public Signal WeekChanged => session.WeekChanged;

    public Signal MonthChanged => session.MonthChanged;

    private static MembershipGrade Grade => MembershipManager.Instance?.Grade ?? MembershipGrade.None;
}
