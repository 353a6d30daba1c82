using System.Numerics;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The headquarters beside the grid: its picture follows the company's growth, it carries the company name, and a
/// notice above it says when the company is exactly at its employee capacity.
/// </summary>
public sealed class CompanyBuildingController : Component, IPointerHandler
{
    /// <summary>From this company level the headquarters opens the company summary.</summary>
    public const int SummaryLevel = 11;

    /// <summary>Orthographic size of the glide that shows the headquarters.</summary>
    public const float FocusSize = 3.5f;

    private const int FirstGrowthDialogueStart = 200000;
    private const int FirstGrowthDialogueEnd = 200002;

    private Node employeeCapacityNotice = null!;
    private SpriteRenderer previous = null!;
    private SpriteRenderer current = null!;

    protected override void OnCreated()
    {
        employeeCapacityNotice = Find("Employee Capacity Notice");
        previous = Find<SpriteRenderer>("Previous");
        current = Find<SpriteRenderer>("Current");
    }

    protected override void OnFirstFrame()
    {
        var company = Company.Instance;
        employeeCapacityNotice.SetActive(CapacityRule.IsAtCapacity(company));
        current.Sprite = Picture(company.Growth.State);
        OnDisplayNameChanged();
        SetTextPosition(current.Node.Find("Text"), company.Growth.State);
        company.LevelChanged.Subscribe(_ => UpdateEmployeeCapacityNotice(), Lifetime);
        company.EmployeesChanged.Subscribe(UpdateEmployeeCapacityNotice, Lifetime);
        company.EmployeeCapacityLevelChanged.Subscribe(UpdateEmployeeCapacityNotice, Lifetime);
        company.Knowhow.KnowhowUpgraded.Subscribe(_ => UpdateEmployeeCapacityNotice(), Lifetime);
        company.Growth.StateChanged.Subscribe(UpgradeCompanyBuilding, Lifetime);
        Backend.AccountManager.Instance?.DisplayNameChanged.Subscribe(OnDisplayNameChanged, Lifetime);
    }

    public static string Picture(GrowthState state) => "Sprites/Company/" + state;

    /// <summary>Lays the name onto the picture's sign board.</summary>
    public void SetTextPosition(Node textRectTransform, GrowthState growthState)
    {
        var text = textRectTransform.Get<WorldText>();
        var pixelsPerUnit = previous.PixelsPerUnit;
        textRectTransform.LocalPosition = NameBoards.Position(growthState, pixelsPerUnit);
        textRectTransform.LocalRotation = NameBoards.WallRotation;
        text.Size = NameBoards.TextSize(growthState, text.Text, pixelsPerUnit);
    }

    /// <summary>Writes the name on both pictures; the current sign's text is sized again for the new name.</summary>
    public void OnDisplayNameChanged()
    {
        var name = Company.Instance.Host.DisplayName;
        previous.Node.Find<WorldText>("Text").Text = name;
        current.Node.Find<WorldText>("Text").Text = name;
        SetTextPosition(current.Node.Find("Text"), Company.Instance.Growth.State);
    }

    /// <summary>Decides the notice a frame later, once a burst of model events has settled.</summary>
    public void UpdateEmployeeCapacityNotice() =>
        Run(async lifetime =>
        {
            await Wait.NextFrame(lifetime);
            employeeCapacityNotice.SetActive(CapacityRule.IsAtCapacity(Company.Instance));
        });

    /// <summary>The old building until the growth screen closes, then the camera comes and the new one rises.</summary>
    public void UpgradeCompanyBuilding()
    {
        var state = Company.Instance.Growth.State;
        previous.Sprite = Picture(state - 1);
        current.Sprite = Picture(state);
        SetTextPosition(previous.Node.Find("Text"), state - 1);
        SetTextPosition(current.Node.Find("Text"), state);
        previous.Node.SetActive(true);
        current.Node.SetActive(false);
        Run(lifetime => WaitGeneralPopupClosedAndShowAnimation(state, lifetime));
    }

    public async Task WaitGeneralPopupClosedAndShowAnimation(GrowthState state, CancellationToken lifetime)
    {
        await Wait.Until(() => GeneralPopupUIManager.Instance?.IsEmpty() ?? true, lifetime);
        var at = Node.WorldPosition;
        CameraController.Instance?.ForceMoveTowardTargetAndExecuteAction(
            at.X,
            at.Y,
            () => Run(l => ShowAnimation(state, l)),
            FocusSize,
            false
        );
    }

    /// <summary>Seconds the new building takes to rise.</summary>
    public const float RiseSeconds = 0.8f;

    public async Task ShowAnimation(GrowthState state, CancellationToken lifetime)
    {
        current.Node.SetActive(true);
        previous.Node.SetActive(false);
        TownScreens.Play(Ui.Sound.SoundEffectType.PurchaseOrBuild);
        var rising = current.Node;
        await Tween.Run(RiseSeconds, t => rising.LocalScale = new Vector3(1, t, 1), lifetime, Ease.OutBack);
        if (state == GrowthState.MicroEnterprise)
            DialogueUIManager.Instance?.InitiateDialogues(
                DialogueReader.GetDialogues(FirstGrowthDialogueStart, FirstGrowthDialogueEnd)
            );
    }

    /// <summary>Any press and release opens it: no tap rule and no glide.</summary>
    public void OnPointer(PointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click)
            return;
        e.Stop();
        if (Company.Instance.Level >= SummaryLevel)
            _ = new CompanySummaryPopup();
        else
            _ = new ConfirmMessage(Texts.Format(TextCodes.CompanyLevelNotSatisfiedMessage, SummaryLevel));
    }
}
