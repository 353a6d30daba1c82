using Quorvale.Game.Tests.Ui;

namespace Quorvale.Game.Tests.Tutorial;

[Collection(UiSceneCollection.Name)]
public class TutorialWalkTests
{
    [Fact]
    public void A_new_company_sees_the_story_then_builds_its_first_store()
    {
        using var stage = new TutorialStage();
        stage.Play("until \"Story (Image)\"");
        stage.TapLines(4);
        Assert.False(stage.Shows("Story Layer/Background (Image)"));
        Assert.Equal(0, TutorialStage.Company.TutorialStage);
        stage.TapLines(1);
        Assert.Equal(1, TutorialStage.Company.TutorialStage);
        stage.TapLines(2);
        stage.Seconds(3);
        Assert.Equal("Masked Store", stage.ShownMask);
        stage.SavePng("tutorial-masked-store.png");
        stage.Play("tap \"Land 1-1\"\nwait 1.5\ntap \"Build Store (Button)\"\nwait 0.5");
        Assert.Null(stage.ShownMask);
        stage.Play("tap store-button\nwait 0.5\ntap build-button\nwait 0.5\ntap \"Yes Button\"\nwait 0.5");
        Assert.Equal(2, TutorialStage.Company.TutorialStage);
        Assert.Equal("Center Dialogue", stage.ShownMask);
        stage.SavePng("tutorial-earnings.png");
        stage.Seconds(4.5);
        Assert.Null(stage.ShownMask);
    }
}
