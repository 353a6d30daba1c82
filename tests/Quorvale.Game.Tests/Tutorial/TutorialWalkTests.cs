/*
 * Plays the whole tutorial with a TutorialPlayer, from a new company to the town: once straight
 * through, once with a relaunch at each stage after the first, and once with stray input.
 * AssertFinished holds the three to the same end state, so neither restarts nor stray taps may
 * change what the player owns.
 */
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui.Camera;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Tutorial;

[Collection(UiSceneCollection.Name)]
public class TutorialWalkTests
{
    /// <summary>Where every walk ends: level 1 in the town, with what the first store and two hires cost and paid.</summary>
    private static void AssertFinished(TutorialStage stage)
    {
        var company = Company.Instance;
        Assert.Equal(SceneNames.Main, stage.Loop.Scenes.ActiveName);
        // A tutorial stage of -1 marks the tutorial as finished; a launch then loads the town.
        Assert.Equal(
            (-1, 1, 13_500_000L, 1_500, 55),
            (company.TutorialStage, company.Level, company.Cash, company.EmployeeCoin, company.GoldenKey)
        );
        Assert.Equal((1, 2), (company.GetNumOfLands(), company.GetMaxNumOfLands(false)));
        Assert.Equal((2, 4), (company.GetEmployeeCount(), company.GetMaxEmployeeCount(true)));
        // Single also fails the walk if a second store was built.
        Assert.Equal(2, company.BuiltStores.Single().AssignedEmployees.Count);
        Assert.Empty(stage.Errors);

        // The town opens on its whole grid, wherever the last stage's glide left the tutorial's camera.
        stage.Seconds(2);
        var land = TownWorld.LandGroupPosition;
        Assert.Equal(new CameraView(land.X, land.Y, CameraView.MaxOrthographicSize), CameraController.Instance!.View);
    }

    [Fact]
    public void A_new_player_walks_from_the_story_through_every_stage_into_the_town()
    {
        using var stage = new TutorialStage();
        var seen = new List<(int Stage, int Saved)>();
        new TutorialPlayer(stage.Screen)
        {
            // The saved stage is read at the moment the dialogue opens, so each pair shows what a
            // restart right there would resume.
            StageOpened = i => seen.Add((i, Company.Instance.TutorialStage)),
            Photograph = true,
        }.PlayToTheTown();

        // Each stage opens with the stage before it saved as passed; stage 0 is saved only once its line is read.
        Assert.Equal([(0, 0), (1, 1), (2, 2), (3, 3), (4, 4), (5, 5), (6, 6)], seen);
        Assert.Equal(1, stage.Launches);
        AssertFinished(stage);
    }

    [Fact]
    public void A_restart_at_every_stage_resumes_that_stage_without_the_story()
    {
        using var stage = new TutorialStage();
        var resumed = new List<int>();
        var restarted = new HashSet<int>();
        var player = new TutorialPlayer(stage.Screen)
        {
            StageOpened = i =>
            {
                // Add returns false for an index already in the set, so a stage is relaunched once
                // at most.
                if (i == 0 || !restarted.Add(i))
                    return;
                stage.Relaunch();
                // Relaunch replaces the company and the tutorial manager, so the index must be
                // read from Instance after it.
                resumed.Add(TutorialManager.Instance!.CurrentTutorialIndex);
                Assert.False(stage.Shows("Story (Image)"));
            },
        };
        player.PlayToTheTown();

        Assert.Equal([1, 2, 3, 4, 5, 6], resumed);
        // The first start and one relaunch at each of the stages 1 to 6.
        Assert.Equal(7, stage.Launches);
        AssertFinished(stage);
    }

    [Fact]
    public void Stray_taps_and_the_back_key_between_the_steps_never_strand_the_walk()
    {
        using var stage = new TutorialStage();
        var player = new TutorialPlayer(stage.Screen) { Restless = true };
        player.PlayToTheTown();
        // A stray tap and back press come at most every fourth move, so 15 of them take at least
        // 60 moves and use each of the five stray points three times.
        Assert.InRange(player.Strays, 15, int.MaxValue);
        AssertFinished(stage);
    }
}
