using System.Numerics;
using Quorvale.Engine.Audio;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;
using SkiaSharp;

namespace Quorvale.Game.Business.Trading;

/// <summary>
/// The trade ship at its quay, mirroring the voyage the model keeps: it sails out when an import or export starts,
/// comes back in the last ten seconds of the voyage and docks as it ends, with a notice of the next step. A tap on
/// the docked ship opens the screen of that step or collects the proceeds; while it sails out, is away or comes
/// in, it takes no tap, so proceeds are never collected before the ship is home.
/// </summary>
public sealed class ShipInteractor : GameContentInteractor
{
    /// <summary>Seconds before the voyage's end at which the ship turns for home.</summary>
    public const double ArrivalSeconds = 10;

    /// <summary>Seconds the ship takes to sail out of sight.</summary>
    public const float DepartSeconds = 6;

    /// <summary>Where the ship is out of sight, relative to its quay: off the coast, down to the left.</summary>
    private static readonly Vector3 AwayOffset = new(-2.6f, -1.3f, 0);

    /// <summary>World units from the ship's anchor up to its notices' tails, over the mast.</summary>
    private const float NoticeHeight = 1.45f;

    private static readonly string Clip = SoundClips.Of(SoundEffectType.Trade);

    private AudioSource audioSource = null!;
    private SpriteRenderer hull = null!;
    private Node importNotice = null!;
    private Node exportNotice = null!;
    private Node receiveProceedsNotice = null!;
    private WorldSpaceTimer tradeTimer = null!;
    private Vector3 quay;
    private float stateTime;

    public ShipState State { get; private set; }

    /// <summary>Builds the notices and the sound on the ship.</summary>
    protected override void OnCreated()
    {
        audioSource = Node.AddComponent(new AudioSource());
        importNotice = BusinessTownPieces.Notice(Node, "Import Notice", "Import", NoticeHeight);
        exportNotice = BusinessTownPieces.Notice(Node, "Export Notice", "Export", NoticeHeight);
        receiveProceedsNotice = BusinessTownPieces.Notice(
            Node,
            "Receive Proceeds Notice",
            "ReceiveProceeds",
            NoticeHeight
        );
    }

    protected override void OnFirstFrame()
    {
        // The countdown is the ship's sibling over the quay, so it stays while the ship is away; it can be added only
        // once the ship stands in the town.
        tradeTimer = BusinessTownPieces.Timer(Node.Parent!, "Trade Timer (Group)", new Vector3(0.15f, 1.2f, 0));
        hull = Get<SpriteRenderer>();
        quay = Node.LocalPosition;
        if (Company.Instance.Timer.GetRemainingTime(TimerKey.TradeShip).TotalSeconds <= ArrivalSeconds)
        {
            UpdateShipInfo();
            SetState(ShipState.Wait);
        }
        else
        {
            SetState(ShipState.Trade);
            tradeTimer.StartTimer(TimerKey.TradeShip);
            Run(CheckArrival);
        }
        Company.Instance.Trade.StateChanged.Subscribe(Depart, Lifetime);
    }

    protected override void OnFrame()
    {
        stateTime += (float)Time.DeltaTime;
        var away = State switch
        {
            ShipState.Depart => Ease.InOutQuad(Math.Min(1, stateTime / DepartSeconds)),
            ShipState.Arrive => 1 - Ease.OutQuad(Math.Min(1, stateTime / (float)ArrivalSeconds)),
            ShipState.Trade => 1,
            _ => 0,
        };
        Node.LocalPosition = quay + AwayOffset * away;
        // Fades out in the last third of the way and in over the first third back.
        hull.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(3 * (1 - away), 0, 1)));
    }

    /// <summary>The notice of the next step; a step that needs energy shows none while energy is short.</summary>
    public void UpdateShipInfo()
    {
        var trade = Company.Instance.Trade;
        if (trade.NextState == TradeState.ReceiveProceeds)
        {
            receiveProceedsNotice.SetActive(true);
            return;
        }
        if (trade.Energy < Trade.RequiredEnergy)
        {
            importNotice.SetActive(false);
            exportNotice.SetActive(false);
            return;
        }
        importNotice.SetActive(trade.NextState == TradeState.Import);
        exportNotice.SetActive(trade.NextState == TradeState.Export);
    }

    /// <summary>An import or export has begun: the ship sails; collecting the proceeds leaves it docked.</summary>
    public void Depart()
    {
        if (Company.Instance.Trade.NextState == TradeState.Import)
            return;
        importNotice.SetActive(false);
        exportNotice.SetActive(false);
        SetState(ShipState.Depart);
        SetSoundEffect();
        tradeTimer.StartTimer(TimerKey.TradeShip);
        Run(CheckArrival);
    }

    /// <summary>Once a second until the voyage is nearly over, then the ship comes in.</summary>
    public async Task CheckArrival(CancellationToken lifetime)
    {
        while (Company.Instance.Timer.GetRemainingTime(TimerKey.TradeShip).TotalSeconds > ArrivalSeconds)
            await Wait.Seconds(1, lifetime);
        await Arrive(lifetime);
    }

    public async Task Arrive(CancellationToken lifetime)
    {
        SetState(ShipState.Arrive);
        SetSoundEffect();
        await WaitForNextTradeAfterArrival(lifetime);
    }

    public async Task WaitForNextTradeAfterArrival(CancellationToken lifetime)
    {
        await Wait.Seconds(ArrivalSeconds, lifetime);
        SetState(ShipState.Wait);
        UpdateShipInfo();
    }

    public void SetSoundEffect()
    {
        audioSource.Stop();
        audioSource.Clip = GameResources.Sounds.Get(Clip);
        audioSource.Volume = Configurations.GetSoundEffectVolume();
        audioSource.Play();
    }

    /// <summary>Only the docked ship answers; the tap itself plays no sound.</summary>
    protected override void OnTapped()
    {
        if (State != ShipState.Wait)
            return;
        var trade = Company.Instance.Trade;
        switch (trade.NextState)
        {
            case TradeState.Import:
                TradeImportPopup.Open();
                break;
            case TradeState.Export:
                TradeExportPopup.Open();
                break;
            default:
                trade.ReceiveProceeds();
                receiveProceedsNotice.SetActive(false);
                UpdateShipInfo();
                break;
        }
    }

    private void SetState(ShipState state)
    {
        State = state;
        stateTime = 0;
    }
}
