/*
 * Opens the guidebook from its stored layout and checks the first page's text and tab, then taps
 * another tab.
 */
using Quorvale.Engine.Controls;
using Quorvale.Game.Ui.Guidebook;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class GuidebookTests
{
    [Fact]
    public void The_guidebook_opens_on_its_first_page_and_a_tab_shows_only_its_page()
    {
        using var scene = new UiScene();
        var book = FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get(GuidebookPopup.StoredName));
        scene.Step(2);
        var pages = book.FindDescendant("Pages")!;
        // The expected text comes from TextReader, so the check does not depend on the wording.
        Assert.Equal(
            TextReader.GetText(TextCodes.GoldenKeyExplanation),
            pages.Find("Page 1/Golden Key (Group)").FindDescendant("Explanation (Text)")!.Get<Label>().Text
        );
        Assert.True(book.FindDescendant("Page 1 (Toggle)")!.Get<Toggle>().IsOn);

        scene.Tap(book.FindDescendant("Page 3 (Toggle)")!);

        // Comparing the whole sequence also fixes the number of pages at three and their order.
        Assert.Equal([false, false, true], pages.Children.Select(page => page.ActiveSelf));
    }
}
