/*
 * Checks two buttons of the town screen: the notice that the company is at its employee capacity,
 * and the profit button with its countdown. Company state is prepared before the stage is built,
 * because the controllers read it once they run. The notice is assembled by hand from two nodes,
 * while the profit button comes from its real layout through OnIcons. Both need a few steps of the
 * stage before their state can be read.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model;
using Quorvale.Model.People;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class CompanyButtonsTests
{
    /// <summary>A layout of the shell put on the icon layer, its controllers attached.</summary>
    private static Node OnIcons(TownStage stage, string layout)
    {
        // The shell's kinds have to be known before Build, which turns the layout into nodes with
        // their controllers.
        ShellKinds.RegisterAll(stage.Layouts.Kinds);
        var node = stage
            .Loop.Scenes.Active!.FindDescendant("Main Icons (Group)")!
            .AddChild(stage.Layouts.Build(layout));
        stage.Step(2);
        return node;
    }

    private static void Hire(Company company, int count)
    {
        for (var i = 0; i < count; i++)
            company.AddUnassignedEmployee(
                new Employee(EmployeeCharacter.Character2, EmployeeGrade.Common, 1, new int[10])
            );
    }

    [Fact]
    public void The_capacity_notice_shows_exactly_at_capacity_and_glides_to_the_headquarters()
    {
        using var stage = new TownStage(c =>
        {
            BuildFlowTests.LevelUp(c, 11);
            // Hires just the difference, so the company stands exactly at its capacity whatever
            // that is at level 11.
            Hire(c, c.GetMaxEmployeeCount(true) - c.GetEmployeeCount());
        });
        var holder = stage.Loop.Scenes.Active!.AddChild(new Node("Employee Capacity Notice"));
        var button = holder.AddChild(new Node("Employee Capacity Notice (Button)"));
        // The controller sits on the holder and switches the child button on and off.
        var notice = holder.AddComponent(new EmployeeCapacityNoticeButtonController());
        stage.Step(2);
        Assert.True(button.ActiveSelf);

        notice.MoveTowardCompanyBuilding();
        // The camera glides, so it gets two seconds to arrive, and the position and size are
        // compared with a tolerance.
        stage.Seconds(2);
        var headquarters = stage.Loop.Scenes.Active!.Find("Company Building").WorldPosition;
        Assert.Equal(headquarters.X, CameraController.Instance!.View.X, 0.3f);
        Assert.Equal(CompanyBuildingController.FocusSize, CameraController.Instance.View.Size, 0.05f);

        // One employee over capacity hides the notice again: it shows at equality, not from there
        // upwards.
        Hire(stage.Company, 1);
        stage.Step(2);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_loss_at_the_start_is_booked_without_a_tap_and_the_button_counts_down()
    {
        using var stage = new TownStage(c =>
        {
            c.Cash = 1_000_000;
            // Puts the last profit booking 35 minutes in the past.
            c.Timer.SetTimer(Model.Time.TimerKey.LastProfitCumulated, c.Host.Now.AddMinutes(-35));
        });
        Assert.True(stage.Company.CumulativeProfit <= 0);
        var button = OnIcons(stage, GameScenes.ProfitButton);
        Assert.Empty(stage.Errors);
        Assert.False(button.Get<Button>().Interactable);
        Assert.Equal(ProfitButtonController.DisabledProfitButtonSprite, button.Find<Picture>("Picture").Sprite);
        // Two hours less the 35 minutes already gone leaves 1h 25m.
        Assert.Equal("1h 25m", button.Find<Label>("Timer (Text)").Text);
        // The loss was booked as soon as the button ran, so nothing is left to collect and the
        // button stays disabled.
        Assert.Equal(0, stage.Company.CumulativeProfit);
    }

    /// <summary>
    /// Each span carries 30 extra seconds, which are dropped and not rounded up: 1:59:30 reads 1h
    /// 59m.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0h 0m")]
    [InlineData(1, 59, "1h 59m")]
    [InlineData(2, 0, "2h 0m")]
    public void The_countdown_writes_hours_and_minutes(int hours, int minutes, string shown) =>
        Assert.Equal(shown, ProfitButtonController.Countdown(new TimeSpan(hours, minutes, 30)));
}
