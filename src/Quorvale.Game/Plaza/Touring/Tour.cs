using System.Globalization;
using System.Text.Json;
using Quorvale.Game.Backend;
using Quorvale.Model;
using Quorvale.Model.Economy;
using Quorvale.Protocol;
using static Quorvale.Protocol.JsonMembers;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>
/// A read-only copy of another player's town, from their "Tour" record. Only what the record holds is known here:
/// the buildings, the unlocked contents, the headquarters growth and the garage level; the name, avatar and level
/// come from the list the visit was opened from.
/// </summary>
public sealed class Tour
{
    public const string RecordKey = "Tour";

    private Tour(
        IReadOnlyList<Building> builtStores,
        IReadOnlyList<Building> builtLandscapes,
        IReadOnlyList<GameContentType> unlockedGameContentTypes,
        TourGrowth growth,
        TourGarage garage
    )
    {
        BuiltStores = builtStores;
        BuiltLandscapes = builtLandscapes;
        UnlockedGameContentTypes = unlockedGameContentTypes;
        Growth = growth;
        Garage = garage;
    }

    /// <summary>The town being visited; none outside a tour.</summary>
    public static Tour? Instance { get; private set; }

    public string DisplayName { get; private set; } = "";
    public string? AvatarUrl { get; private set; }

    /// <summary>The level the server knows for the visited account; null when it knows none.</summary>
    public int? Level { get; private set; }
    public IReadOnlyList<Building> BuiltStores { get; }
    public IReadOnlyList<Building> BuiltLandscapes { get; }
    public IReadOnlyList<GameContentType> UnlockedGameContentTypes { get; }
    public TourGrowth Growth { get; }
    public TourGarage Garage { get; }

    /// <summary>
    /// Reads the visited player's record; false, with the current tour kept, when they have none or its text is not
    /// a record. A backend error is thrown to the caller.
    /// </summary>
    public static async Task<bool> TryCreateInstance(string backendId)
    {
        var records = await BackendManager.Instance.GetUserReadOnlyDataAsync([RecordKey], backendId);
        if (!records.TryGetValue(RecordKey, out var text) || Parse(text) is not { } tour)
            return false;
        Instance = tour;
        return true;
    }

    public void Initiate(string displayName, string? avatarUrl, int? level)
    {
        DisplayName = displayName;
        AvatarUrl = avatarUrl;
        Level = level;
    }

    public static void Reset() => Instance = null;

    /// <summary>"LV.{0}", or nothing for a level nobody knows: a friend row and the tour banner read alike.</summary>
    public static string LevelText(int? level) =>
        level is { } known ? string.Format(CultureInfo.InvariantCulture, "LV.{0}", known) : "";

    /// <summary>
    /// The record's town, no more than a town can hold (<see cref="TownLots"/>): a building off the grid, of no known
    /// type, on a cell already built or past its kind's count is skipped, stores placed before landscapes. A missing
    /// member reads as empty or 0, and a growth state out of range as the first; text that is not a JSON object is
    /// no record.
    /// </summary>
    public static Tour? Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            var growth = IntOf(MemberOf(root, "growth"), "state");
            var lots = new TownLots();
            return new Tour(
                BuildingsOf(root, "builtStores", lots.TryPlaceStore),
                BuildingsOf(root, "builtLandscapes", lots.TryPlaceLandscape),
                [
                    .. ArrayOf(root, "unlockedGameContentTypes")
                        .Select(e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : -1)
                        .Where(v => Enum.IsDefined((GameContentType)v))
                        .Select(v => (GameContentType)v)
                        .Distinct(),
                ],
                new TourGrowth(Enum.IsDefined((GrowthState)growth) ? growth : 0),
                new TourGarage(Math.Clamp(IntOf(MemberOf(root, "garage"), "level"), 0, Model.Contents.Garage.MaxLevel))
            );
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static List<Building> BuildingsOf(JsonElement root, string name, Func<int, int, int, bool> place) =>
        [
            .. ArrayOf(root, name)
                .Select(e => new Building(IntOf(e, "x"), IntOf(e, "y"), IntOf(e, "type")))
                .Where(b => place(b.X, b.Y, b.Type)),
        ];
}

/// <summary>A building of a toured town: its land cell (1 to 9 each way) and its store or landscape type.</summary>
public readonly record struct Building(int X, int Y, int Type);

public readonly record struct TourGrowth(int State);

public readonly record struct TourGarage(int Level);
