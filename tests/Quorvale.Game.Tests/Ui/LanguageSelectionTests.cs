/*
 * Opens the language list in a UiScene and confirms with no choice, with the stored language and
 * with a different one. Open shows the list and steps it until it can be used; Choose optionally
 * switches a row on and taps the confirm button. The tests then look at the layer, the stored
 * setting and the active scene.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class LanguageSelectionTests
{
    private static Node Open(UiScene scene)
    {
        var list = FullScreenUIManager.Instance!.OpenUI(scene.Layouts.Get(LanguageSelectionPopup.StoredName));
        scene.Step(2);
        return list;
    }

    /// <summary>
    /// A null language leaves the rows as they are and only presses the button.
    /// </summary>
    private static void Choose(UiScene scene, Node list, string? language)
    {
        if (language is not null)
            list.FindDescendant(language)!.Get<Toggle>().IsOn = true;
        scene.Step();
        scene.Tap(list.FindDescendant("Confirm (Button)")!);
    }

    [Fact]
    public void Every_language_is_listed_in_its_own_name_and_nothing_is_taken_before_a_choice()
    {
        using var scene = new UiScene();
        var list = Open(scene);

        var content = list.FindDescendant("Content (Toggle Group)")!;
        // Rows are named after their languages, which is how Choose finds them; the comparison
        // also fixes their order.
        Assert.Equal(Languages.AvailableLanguages, content.Children.Select(row => row.Name));
        Assert.Equal("繁體中文", content.Find<Label>("ChineseTraditional/Text").Text);

        Choose(scene, list, null);
        Assert.False(FullScreenUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void Choosing_the_stored_language_only_closes_the_list()
    {
        using var scene = new UiScene();
        var list = Open(scene);

        Choose(scene, list, Languages.English);

        Assert.True(FullScreenUIManager.Instance!.IsEmpty());
        // The scene must stay the same, since confirming the language already in use is no change.
        Assert.Equal(SceneNames.Main, scene.Loop.Scenes.ActiveName);
    }

    [Fact]
    public void Choosing_another_language_in_the_town_stores_it_reloads_the_texts_and_returns_to_the_title()
    {
        using var scene = new UiScene();
        var list = Open(scene);

        Choose(scene, list, Languages.German);
        scene.Step();

        Assert.Equal(Languages.German, Configurations.GetLanguage());
        // The confirm text must be neither the English word nor "Error", which shows that other
        // texts have been loaded.
        Assert.DoesNotContain(TextReader.GetText(TextCodes.Confirm), new[] { "Confirm", "Error" });
        Assert.Equal(SceneNames.Login, scene.Loop.Scenes.ActiveName);
    }
}
