namespace Quorvale.Game.Rewards;

/// <summary>
/// What the reward screens opened in the plaza tell it: busy flags, which the plaza passes on as the local player's
/// properties so that other players see the player as busy, and a new costume for the avatar. Outside the plaza
/// nothing listens.
/// </summary>
public static class PlazaPresence
{
    public const string IsGeneralPopupOpened = nameof(IsGeneralPopupOpened);
    public const string IsFullScreenPopupOpened = nameof(IsFullScreenPopupOpened);

    /// <summary>Sets a flag (one of the keys above) of the local player.</summary>
    public static Action<string, bool>? SetFlag { get; set; }

    /// <summary>Dresses the local player's plaza avatar as the named picture (Character7_2).</summary>
    public static Action<string>? ChangeCostume { get; set; }

    public static void Set(string key, bool value) => SetFlag?.Invoke(key, value);
}
