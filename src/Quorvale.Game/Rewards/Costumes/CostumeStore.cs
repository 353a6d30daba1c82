using System.Globalization;
using Quorvale.Model.Contents;
using Quorvale.Model.People;

namespace Quorvale.Game.Rewards.Costumes;

/// <summary>The costumes on sale, and the names they go by in the inventory and among the pictures.</summary>
public static class CostumeStore
{
    public static readonly IReadOnlyList<(EmployeeCharacter Character, CostumeType Costume)> CostumesOnSale =
    [
        (EmployeeCharacter.Character1, CostumeType.Costume2),
        (EmployeeCharacter.Character3, CostumeType.Costume2),
        (EmployeeCharacter.Character7, CostumeType.Costume2),
        (EmployeeCharacter.Character22, CostumeType.Costume2),
    ];

    /// <summary>"Character7_2": the picture under "Sprites/Employees/".</summary>
    public static string GetCostumeImageUrl(EmployeeCharacter character, CostumeType costumeType) =>
        costumeType == CostumeType.Base
            ? character.ToString()
            : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", character, (int)costumeType);

    /// <summary>"costume_2_character7": the inventory item that owning it is.</summary>
    public static string ItemName(EmployeeCharacter character, CostumeType costumeType) =>
        ItemNames.Costume(character, costumeType);

    /// <summary>The avatar's character: its picture's name up to the first "_"; the first character when unreadable.</summary>
    public static EmployeeCharacter AvatarCharacter(string? avatarUrl) =>
        Enum.TryParse<EmployeeCharacter>(avatarUrl?.Split('_')[0], out var character)
        && character != EmployeeCharacter.None
        && Enum.GetName(character) == avatarUrl!.Split('_')[0]
            ? character
            : EmployeeCharacter.Character1;
}
