/*
 * Writes and reads player settings through the static Configurations class, backed by a settings
 * file in a temporary folder. xUnit creates a new instance of the class for each test, so the
 * constructor installs a fresh store beforehand and Dispose removes the folder afterwards.
 */
using Quorvale.Engine.Settings;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class ConfigurationsTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps one test's file from being read by another.
    /// </summary>
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "quorvale-settings-" + Guid.NewGuid().ToString("N")
    );

    public ConfigurationsTests() => Configurations.Store = new StoredSettings(Path.Combine(folder, "settings.json"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, as it may be after a test that
        // stores nothing.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Absent_settings_read_as_their_defaults()
    {
        Assert.Equal(0.5f, Configurations.GetBackgroundMusicVolume());
        Assert.Equal(0.5f, Configurations.GetSoundEffectVolume());
        Assert.Equal(1, Configurations.GetChatActivation());
        Assert.Equal(MoneyScale.NotSet, Configurations.GetMoneyScale());
        Assert.Equal(1, Configurations.GetMovementControllerAlignment());
        Assert.Equal("", Configurations.GetLanguage());
    }

    [Fact]
    public void A_setting_reads_back_at_once_and_after_a_restart()
    {
        // The numbers differ from the defaults, so a lost setting shows up; the zeros also prove
        // that a stored 0 is not taken for an absent value.
        Configurations.SetBackgroundMusicVolume(0.2f);
        Configurations.SetSoundEffectVolume(0f);
        Configurations.SetChatActivation(0);
        Configurations.SetMoneyScale(MoneyScale.DividedByThousand);
        Configurations.SetMovementControllerAlignment(0);
        Configurations.SetLanguage(Languages.Japanese);

        for (var run = 0; run < 2; run++)
        {
            Assert.Equal(0.2f, Configurations.GetBackgroundMusicVolume());
            Assert.Equal(0f, Configurations.GetSoundEffectVolume());
            Assert.Equal(0, Configurations.GetChatActivation());
            Assert.Equal(MoneyScale.DividedByThousand, Configurations.GetMoneyScale());
            Assert.Equal(0, Configurations.GetMovementControllerAlignment());
            Assert.Equal(Languages.Japanese, Configurations.GetLanguage());
            // The first pass reads through the store that took the writes. Replacing it with a new
            // one on the same path makes the second pass read what reached the file, which stands
            // for the restart.
            Configurations.Store = new StoredSettings(Path.Combine(folder, "settings.json"));
        }
    }
}
