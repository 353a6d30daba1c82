/*
 * Writes the given XML into a temporary assets tree and points the static resource index and
 * settings store at it. It reads no table itself: a test picks a language and reloads the reader
 * afterwards. As both targets are shared by the whole process, tests that use it must not run in
 * parallel.
 */
using Quorvale.Engine.Resources;
using Quorvale.Engine.Settings;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Settings;

namespace Quorvale.Game.Tests.Ui;

/// <summary>A throw-away assets folder holding small text and dialogue tables, and fresh stored settings.</summary>
internal sealed class TextFixture : IDisposable
{
    /// <summary>
    /// The new GUID gives every fixture its own folder, which Dispose can delete whole.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvale-texts-" + Guid.NewGuid().ToString("N"));

    public TextFixture(string textData, string dialogueData = "<Dialogues />")
    {
        var xml = Path.Combine(folder, "assets", "Data", "XML");
        Directory.CreateDirectory(xml);
        File.WriteAllText(Path.Combine(xml, "TextData.xml"), textData);
        File.WriteAllText(Path.Combine(xml, "DialogueData.xml"), dialogueData);
        GameResources.Index = new ResourceIndex(Path.Combine(folder, "assets"));
        Configurations.Store = new StoredSettings(Path.Combine(folder, "settings.json"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
