/*
 * Resumes the tutorial at a chosen stage and checks how its masks, pauses and saved progress
 * behave there. At prepares the company before TutorialStage launches the scene. A test then reads
 * lines with TapLines, or lets TutorialPlayer.Step make moves until the wanted mask or stage is
 * reached, and acts by itself from there. Progress is read both from the stage saved in the
 * company and from the index the TutorialManager is running.
 */
using Quorvale.Engine.Scripting;
using Quorvale.Engine.Ui;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Tests.Screens.People;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Stores;
using SkiaSharp;

namespace Quorvale.Game.Tests.Tutorial;

/// <summary>
/// The tests work on static instances such as Company.Instance, so they share one collection,
/// within which xunit runs tests one after another.
/// </summary>
[Collection(UiSceneCollection.Name)]
public class TutorialStageTests
{
    /// <summary>A company resumed at a stage: the first store on cell (1,1) from stage 2 on, and its recruits.</summary>
    private static Action<Company> At(int stage, int unassigned = 0, int assigned = 0) =>
        company =>
        {
            // Runs inside the TutorialStage constructor, once the new company exists and before
            // the launch, which picks the scene from this stage.
            company.SetTutorialStage(stage);
            // Below stage 2 there is no store yet, so the employee counts are ignored.
            if (stage < 2)
                return;
            var store = Store.Build(StoreType.BookStore, 1, 1);
            // All recruits start out unassigned, and the next loop places some of them: one
            // unassigned and one assigned means two recruits made, then one put in the store.
            for (var i = 0; i < unassigned + assigned; i++)
                PeopleCompany.Unassigned();
            for (var i = 0; i < assigned; i++)
                store.AssignEmployee(company.UnassignedEmployees[0]);
        };

    [Theory]
    [InlineData(655, 1420)]
    [InlineData(1000, 900)]
    [InlineData(480, 1400)]
    public void The_first_mask_leaves_the_cell_free_on_any_window_shape(int width, int height)
    {
        using var stage = new TutorialStage(At(1), width, height);
        stage.TapLines(2);
        stage.Seconds(3);
        Assert.Equal("Masked Store", stage.ShownMask);
        stage.SavePng($"tutorial-masked-store-{width}x{height}.png");

        // A tap beside the hole is swallowed, and the back key is held while the mask leads.
        stage.TapAt(new SKPoint(5, 5));
        stage.PressBack();
        Assert.True(MessageUIManager.Instance!.IsEmpty());
        // The script's tap goes through the real hit test and fails on a covered control, so
        // reaching the cell proves that the hole lies over it.
        stage.Play("tap \"Land 1-1\"\nwait 1.5\ntap \"Build Store (Button)\"\nwait 0.5");
        Assert.False(ViewerUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void An_assignment_made_in_the_pause_before_its_mask_still_ends_and_saves_the_stage()
    {
        using var stage = new TutorialStage(At(3, unassigned: 1));
        var player = new TutorialPlayer(stage.Screen);
        while (stage.ShownMask != "Masked Store Information Popup Assignment Button")
            player.Step();
        // Tapped directly and not by Step, which would wait 1.5 seconds after the tap and let the
        // pause run out.
        stage.Play("tap employee-button");
        Assert.Equal(typeof(StoreAssignmentPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());
        // No mask is shown, which proves that the assignment below happens within the pause.
        Assert.Null(stage.ShownMask);
        player.PickAndAssign();

        stage.Seconds(1);
        Assert.Equal(4, Company.Instance.TutorialStage);
        Assert.Equal(4, TutorialManager.Instance!.CurrentTutorialIndex);
        Assert.True(MainPopupUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void Leaving_the_assignment_screen_in_its_pause_leads_back_to_it_and_on_to_the_save()
    {
        using var stage = new TutorialStage(At(3, unassigned: 1));
        var player = new TutorialPlayer(stage.Screen);
        while (stage.ShownMask != "Masked Store Information Popup Assignment Button")
            player.Step();
        stage.Play("tap employee-button");
        stage.PressBack();
        Assert.Equal(typeof(StoreInformationPopup), MainPopupUIManager.Instance!.GetTypeOfCurrentlyOpenedUI());

        stage.Seconds(1);
        Assert.Equal("Masked Store Information Popup Assignment Button", stage.ShownMask);
        // Step picks and assigns the employee once the assignment mask leads, and the loop ends
        // when the saved stage moves on.
        while (Company.Instance.TutorialStage == 3)
            player.Step();
        Assert.Single(Company.Instance.BuiltStores[0].AssignedEmployees);
    }

    [Fact]
    public void The_recruit_button_is_covered_while_the_new_employee_is_revealed()
    {
        using var stage = new TutorialStage(At(2));
        var player = new TutorialPlayer(stage.Screen);
        // The saved stage moves on as soon as the recruit is made, so the loop stops while the
        // reveal is still playing.
        while (Company.Instance.TutorialStage == 2)
            player.Step();
        Assert.Equal("Masked Recruitment Animation", stage.ShownMask);
        // Play may throw the runner's own exception or an AggregateException of the collected
        // errors, so any type is accepted and the message tells the cause.
        var error = Assert.ThrowsAny<Exception>(() => stage.Play("tap recruit-button"));
        Assert.Contains("covered", error.Message);
        Assert.Equal(1, Company.Instance.GetEmployeeCount());
    }

    /// <summary>
    /// The hole of a mask is cut around everything its step shows, so its edge and ring cross no word: the banner's
    /// earnings with their caption, and the recruit button with its price and key bonus.
    /// </summary>
    [Fact]
    public void A_mask_leaves_the_caption_of_its_figure_and_the_price_of_its_button_clear_of_the_dim()
    {
        using var stage = new TutorialStage(At(1));
        var player = new TutorialPlayer(stage.Screen);
        // CurrentDim may be null between masks, which simply counts as not there yet.
        while (TutorialMaskBackgroundUIManager.Instance!.CurrentDim?.Target != Game.Tutorial.Tutorial.EarningsFigure)
            player.Step();
        stage.Seconds(0.1);
        AssertInTheHole(stage.Ui, "Operating Income (Label)", "Operating Income (Text)");

        while (stage.ShownMask != "Masked Recruit Button")
            player.Step();
        stage.Seconds(0.1);
        AssertInTheHole(stage.Ui, "recruit-button", "employee-coin-container", "golden-key-container");
    }

    /// <summary>
    /// The hole is kept in canvas units and the controls are measured in window pixels, so the hole
    /// is scaled and shifted by the area's corner first. At a scale of 0.5 and a corner at 0, a
    /// hole edge at 200 lies at pixel 100.
    /// </summary>
    private static void AssertInTheHole(UiSystem ui, params string[] controls)
    {
        var dims = TutorialMaskBackgroundUIManager.Instance!;
        var (hole, canvas, area) = (dims.CurrentHole!.Value, dims.Node.Get<UiCanvas>(), ui.Area);
        var pixels = new SKRect(
            area.Left + hole.Left * canvas.Scale,
            area.Top + hole.Top * canvas.Scale,
            area.Left + hole.Right * canvas.Scale,
            area.Top + hole.Bottom * canvas.Scale
        );
        foreach (var control in controls)
        {
            var (node, _, layer) = ScreenTree.Find(ui, control)!.Value;
            var rect = ScreenTree.PixelRect(ui, node, layer);
            // Contains accepts a shared edge, so a control may touch the hole's border but not
            // cross it.
            Assert.True(pixels.Contains(rect), $"{control} at {rect} sticks out of the hole at {pixels}");
        }
    }

    [Fact]
    public void A_company_already_full_when_the_second_recruitment_starts_passes_it_to_the_second_assignment()
    {
        using var stage = new TutorialStage(At(4, unassigned: 1, assigned: 1));
        stage.TapLines(2);
        stage.Seconds(0.5);
        // Only two lines were read and no recruit button was tapped, so the stage passed by
        // itself, in the saved company and the running tutorial alike.
        Assert.Equal((5, 5), (Company.Instance.TutorialStage, TutorialManager.Instance!.CurrentTutorialIndex));
    }
}
