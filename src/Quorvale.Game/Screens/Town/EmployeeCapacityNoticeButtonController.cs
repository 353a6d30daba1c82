using System.Numerics;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The main screen's notice that the company is exactly at its employee capacity: shown by the same rule as the
/// headquarters' notice, and a tap shows the headquarters, where the capacity grows.
/// </summary>
public sealed class EmployeeCapacityNoticeButtonController : Component
{
    private Node button = null!;
    private Vector3 companyBuildingPosition;

    protected override void OnCreated()
    {
        button = Find("Employee Capacity Notice (Button)");
        Clicks.On(button, MoveTowardCompanyBuilding, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        button.SetActive(CapacityRule.IsAtCapacity(Company.Instance));
        companyBuildingPosition =
            Node.Root.TryFind("Company Building")?.WorldPosition
            ?? TownWorld.LandGroupPosition + TownWorld.HeadquartersOffset;
        var company = Company.Instance;
        company.LevelChanged.Subscribe(_ => ResetActive(), Lifetime);
        company.EmployeesChanged.Subscribe(ResetActive, Lifetime);
        company.EmployeeCapacityLevelChanged.Subscribe(ResetActive, Lifetime);
        company.Knowhow.KnowhowUpgraded.Subscribe(_ => ResetActive(), Lifetime);
    }

    /// <summary>Decides a frame later, once a burst of model events has settled.</summary>
    public void ResetActive() =>
        Run(async lifetime =>
        {
            await Wait.NextFrame(lifetime);
            button.SetActive(CapacityRule.IsAtCapacity(Company.Instance));
        });

    public void MoveTowardCompanyBuilding() =>
        CameraController.Instance?.ForceMoveTowardTargetAndExecuteAction(
            companyBuildingPosition.X,
            companyBuildingPosition.Y,
            null,
            CompanyBuildingController.FocusSize,
            true
        );
}
