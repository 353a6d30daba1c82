/*
 * Maps a character to the backdrop it is greeted on. The first recruitment popup asks
 * RecruitmentBackgrounds.Of and appends the returned member's name to its sprite folder, so the
 * member names double as picture names.
 */
using Quorvale.Model.People;

namespace Quorvale.Game.Screens.People;

/// <summary>Where a character is greeted the first time it joins.</summary>
public enum RecruitmentBackgroundType
{
    /// <summary>
    /// Renaming a member changes the sprite path that is asked for: Town leads to
    /// "Sprites/Recruitment/Town". The table below refers to members by name, so the numbers play
    /// no part in the lookup.
    /// </summary>
    Town = 0,
    Sea = 1,
    Forest = 2,
    DarkForest = 3,
}

/// <summary>
/// The table is read by position, so its order has to follow the character values: entry 13 is Sea,
/// hence character 13 is greeted at the sea. A further character needs an entry at the end and a
/// higher bound in Of, because the range check uses a literal 32 and not the table's length.
/// </summary>
public static class RecruitmentBackgrounds
{
    /// <summary>The backdrop of each character, by character value.</summary>
    private static readonly RecruitmentBackgroundType[] ByCharacter =
    [
        RecruitmentBackgroundType.DarkForest, // 0
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.Forest,
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.Town, // 5
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.Forest, // 10
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.Forest,
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.Forest, // 15
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.Sea, // 20
        RecruitmentBackgroundType.Forest,
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.Forest, // 25
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.Town,
        RecruitmentBackgroundType.DarkForest,
        RecruitmentBackgroundType.Sea,
        RecruitmentBackgroundType.Forest, // 30
        RecruitmentBackgroundType.Forest,
    ];

    /// <exception cref="NotImplementedException">The value is not one of the 32 characters.</exception>
    public static RecruitmentBackgroundType Of(EmployeeCharacter character) =>
        (int)character is >= 0 and < 32
            ? ByCharacter[(int)character]
            : throw new NotImplementedException($"No recruitment backdrop for character {(int)character}.");
}
