/*
 * Checks what the main menu and the hub bar do on a staged town. The menu test raises the company
 * to a level, taps an entry and looks at which UI layer changed, or at the message if the entry is
 * still locked. The hub bar test opens and closes a full-width screen and watches whether the bar
 * is shown.
 */
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Screens.Town;

[Collection(UiSceneCollection.Name)]
public class MainMenuTests
{
    [Theory]
    [InlineData(5, "employee-book", false)]
    [InlineData(6, "employee-book", true)]
    [InlineData(13, "invitation", false)]
    [InlineData(14, "invitation", true)]
    public void The_menu_opens_the_employee_book_and_the_invitation_from_their_levels(
        int level,
        string entry,
        bool opens
    )
    {
        using var stage = new TownStage(c => BuildFlowTests.LevelUp(c, level));
        _ = new MenuPopup();
        stage.Seconds(1);
        stage.Tap(entry + "-button");
        stage.Step(2);
        if (!opens)
        {
            Assert.Equal(typeof(MenuPopup), GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
            // The refused rows sit one level below the opening level, so the message must name 6
            // for level 5 and 14 for level 13.
            Assert.Equal(
                string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), level + 1),
                stage.MessageText()
            );
        }
        else if (entry == "invitation")
            Assert.Equal(typeof(InvitationPopup), GeneralPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        else
            Assert.NotNull(FullScreenUIManager.Instance!.CurrentUI?.TryGet<EmployeeBookPopup>());
    }

    /// <summary>A full-width screen leaves no strip of the hub bar at its foot: the bar goes while one is open.</summary>
    [Fact]
    public void The_hub_bar_goes_while_a_full_width_screen_is_open()
    {
        using var stage = new TownStage();
        // A bare bar stands in for the main screen's: only whether it shows matters here.
        IconUIManager.Instance!.Node.Find("Main Icons (Group)").AddChild(new Engine.Nodes.Node("Hub Bar"));
        // Visibility is read only after a frame has run, here and after the opening and closing
        // below.
        stage.Step();
        Assert.NotNull(stage.TryFind("Hub Bar"));
        _ = new EmployeeListPopup();
        stage.Step();
        Assert.Null(stage.TryFind("Hub Bar"));
        // Closing the popups must bring back the same bar, since nothing adds it again.
        MainPopupUIManager.Instance!.CloseAllUIs();
        stage.Step();
        Assert.NotNull(stage.TryFind("Hub Bar"));
    }
}
