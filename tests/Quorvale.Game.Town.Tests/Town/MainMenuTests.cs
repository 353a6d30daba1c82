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
}
