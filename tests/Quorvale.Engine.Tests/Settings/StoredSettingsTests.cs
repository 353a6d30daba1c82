/*
 * Checks that StoredSettings keeps values in a JSON file and copes with files it cannot use. A
 * restart is played by making a second StoredSettings over the same path. Each test case has its
 * own temporary folder, deleted in Dispose, so exact file names and folder contents can be
 * asserted.
 */
using Quorvale.Engine.Settings;

namespace Quorvale.Engine.Tests.Settings;

public class StoredSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings").FullName;

    /// <summary>
    /// This property hides the System.IO.File class inside the tests, which is why they write that
    /// name in full.
    /// </summary>
    private string File => Path.Combine(folder, "settings.json");

    [Fact]
    public void ValuesSurviveARestartAndNoTemporaryFileIsLeft()
    {
        var settings = new StoredSettings(File);
        settings.SetFloat("BackgroundMusicVolume", 0.25f);
        settings.SetInt("ChatActivation", 1);
        settings.SetString("Language", "Korean");
        // Nothing saves, flushes or disposes the first instance, so its setters alone must have
        // brought the values to disk.
        var again = new StoredSettings(File);
        Assert.Equal(0.25f, again.GetFloat("BackgroundMusicVolume", 1));
        Assert.Equal(1, again.GetInt("ChatActivation"));
        Assert.Equal("Korean", again.GetString("Language"));
        Assert.Equal(7, again.GetInt("MoneyScale", 7));
        // Lists the whole folder, so a temporary file left by a write would show up.
        Assert.Equal(["settings.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void ANumberReadsBackAtOnceFromTheSameSettings()
    {
        var settings = new StoredSettings(File);
        settings.SetInt("MoneyScale", 3);
        settings.SetFloat("SoundEffectVolume", 0.75f);
        // The fallbacks differ from the stored values, so a read that missed them would fail.
        Assert.Equal(3, settings.GetInt("MoneyScale", -1));
        Assert.Equal(0.75f, settings.GetFloat("SoundEffectVolume", 0.5f));
    }

    /// <summary>
    /// JSON cut off in the middle, valid JSON that is an array and not an object, and text that is
    /// no JSON.
    /// </summary>
    [Theory]
    [InlineData("{ \"Language\": ")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileIsSetAsideAndDefaultsApply(string damaged)
    {
        System.IO.File.WriteAllText(File, damaged);
        var settings = new StoredSettings(File);
        Assert.False(settings.HasKey("Language"));
        // The damaged text must survive unchanged under the new name, while the original path
        // becomes free for the next write.
        Assert.Equal(damaged, System.IO.File.ReadAllText(File + ".damaged-1"));
        settings.SetString("Language", "English");
        Assert.Equal("English", new StoredSettings(File).GetString("Language"));
    }

    [Fact]
    public void AValueOfTheWrongKindReadsAsTheFallback()
    {
        // A string where a float is asked for, and a number far above int's limit of about 2.1
        // billion; both must give the fallback instead of throwing or overflowing.
        System.IO.File.WriteAllText(File, """{ "SoundEffectVolume": "loud", "MoneyScale": 1e20 }""");
        var settings = new StoredSettings(File);
        Assert.Equal(0.5f, settings.GetFloat("SoundEffectVolume", 0.5f));
        Assert.Equal(3, settings.GetInt("MoneyScale", 3));
    }

    public void Dispose() => Directory.Delete(folder, true);
}
