/*
 * Checks the masking of the backend id by itself, then the whole loading scene, run headless on
 * the real assets, with its id label compared and a picture saved. The scene test sets the static
 * state by hand before the scene loads: resources, settings, language and texts, then the node
 * kinds its layouts use.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Settings;
using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Tests.Shell;

[Collection(UiSceneCollection.Name)]
public sealed class LoadingScreenTests
{
    /// <summary>
    /// The mask is four stars whatever it hides: 16 characters leave 12 in front of it, while "AB"
    /// has only two to hide and still shows four.
    /// </summary>
    [Theory]
    [InlineData("0123456789ABCDEF", "ID: 0123456789AB****")]
    [InlineData("ABCD", "ID: ****")]
    [InlineData("AB", "ID: ****")]
    public void The_backend_id_shows_without_its_last_four_characters(string id, string shown) =>
        Assert.Equal(shown, LoadingUIManager.MaskedId(id));

    [Fact]
    public void The_loading_screen_draws_the_title_and_the_id()
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-loading-").FullName;
        using var session = new HeadlessSession(ResourceIndex.LocateAssets(), 655, 1420);
        GameResources.Index = session.Resources;
        // The settings file lives in the temporary folder, which the test's last line deletes.
        Configurations.Store = new StoredSettings(Path.Combine(folder, "settings.json"));
        Configurations.SetLanguage(Languages.English);
        TextReader.ReloadTextData();
        UiKinds.RegisterAll(session.Layouts.Kinds);
        ShellKinds.RegisterAll(session.Layouts.Kinds);
        session.Loop.Scenes.Load(SceneNames.Loading);
        session.Frames(30);

        // The account is whichever logged in last in this process, if any.
        var expected = LoadingUIManager.MaskedId(AccountManager.Instance?.BackendId ?? "");
        Assert.Equal(expected, session.Loop.Scenes.Active!.FindDescendant("Account Id (Text)")!.Get<Label>().Text);
        var renders = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "renders")).FullName;
        session.Host.SavePng(Path.Combine(renders, "loading.png"));
        session.Loop.Scenes.Active!.Destroy();
        Directory.Delete(folder, recursive: true);
    }
}
