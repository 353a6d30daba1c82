using Quorvale.Engine.Settings;
using Quorvale.Model;

namespace Quorvale.Game.Ui.Settings;

/// <summary>
/// The player's preferences kept on the device between runs. They are not part of the saved game and never
/// leave the machine. This is the only code that knows their keys.
/// </summary>
public static class Configurations
{
    private const string BackgroundMusicVolume = "BackgroundMusicVolume";
    private const string SoundEffectVolume = "SoundEffectVolume";
    private const string ChatActivation = "ChatActivation";
    private const string MoneyScaleKey = "MoneyScale";
    private const string MovementControllerAlignment = "MovementControllerAlignment";
    private const string Language = "Language";

    /// <summary>In settings.json, like "2024-12-07T00:00:00".</summary>
    public const string AttendancePassAccountsBefore = "AttendancePassAccountsBefore";

    /// <summary>The attendance pass is offered to accounts created before this moment, unless the setting moves it.</summary>
    public static readonly DateTime DefaultAttendancePassAccountsBefore = new(2024, 12, 7);

    /// <summary>The store they live in, set once at start-up.</summary>
    public static StoredSettings Store { get; set; } = null!;

    public static float GetBackgroundMusicVolume() => Store.GetFloat(BackgroundMusicVolume, 0.5f);

    public static void SetBackgroundMusicVolume(float volume) => Store.SetFloat(BackgroundMusicVolume, volume);

    public static float GetSoundEffectVolume() => Store.GetFloat(SoundEffectVolume, 0.5f);

    public static void SetSoundEffectVolume(float volume) => Store.SetFloat(SoundEffectVolume, volume);

    /// <summary>Non-zero means on.</summary>
    public static int GetChatActivation() => Store.GetInt(ChatActivation, 1);

    public static void SetChatActivation(int activation)
    {
        Store.SetInt(ChatActivation, activation);
        ChatActivationChanged.Raise(activation != 0);
    }

    /// <summary>Raised with the new switch when the chat is turned on or off.</summary>
    public static Signal<bool> ChatActivationChanged { get; } = new();

    public static MoneyScale GetMoneyScale() => (MoneyScale)Store.GetInt(MoneyScaleKey, (int)MoneyScale.NotSet);

    public static void SetMoneyScale(MoneyScale scale) => Store.SetInt(MoneyScaleKey, (int)scale);

    /// <summary>The side of the plaza's movement buttons, 0 or 1.</summary>
    public static int GetMovementControllerAlignment() => Store.GetInt(MovementControllerAlignment, 1);

    public static void SetMovementControllerAlignment(int alignment) =>
        Store.SetInt(MovementControllerAlignment, alignment);

    /// <summary>A name of <see cref="Texts.Languages"/>, or empty while none is chosen.</summary>
    public static string GetLanguage() => Store.GetString(Language, "");

    public static void SetLanguage(string language) => Store.SetString(Language, language);

    /// <summary>
    /// Accounts created before this moment (the backend's clock, compared as written) see the attendance pass. A
    /// value that is not a date and time keeps the default.
    /// </summary>
    public static DateTime GetAttendancePassAccountsBefore() =>
        DateTime.TryParse(
            Store.GetString(AttendancePassAccountsBefore, ""),
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None,
            out var moment
        )
            ? moment
            : DefaultAttendancePassAccountsBefore;
}
