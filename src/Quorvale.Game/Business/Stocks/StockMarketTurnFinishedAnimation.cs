using Quorvale.Engine.Events;
using Quorvale.Engine.Nodes;

namespace Quorvale.Game.Business.Stocks;

/// <summary>
/// The board's turn animation: the tickers roll over, and at the moment its clip marks with the event "prepared"
/// the new prices are to be shown. The screen that queued it listens to <see cref="Prepared"/>.
/// </summary>
public sealed class StockMarketTurnFinishedAnimation : Component
{
    public const string StoredName = "Stock Market Turn Finished Animation";

    /// <summary>The clip event at which the new prices show.</summary>
    public const string PreparedEvent = "prepared";

    public Signal Prepared { get; } = new();

    protected override void OnCreated() =>
        Node.ClipEvent.Subscribe(
            name =>
            {
                if (name == PreparedEvent)
                    UpdateUI();
            },
            Lifetime
        );

    /// <summary>Raised from the animation's own timeline.</summary>
    public void UpdateUI() => Prepared.Raise();
}
