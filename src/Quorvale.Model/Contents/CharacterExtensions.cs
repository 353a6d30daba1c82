using System.Globalization;
using Quorvale.Model.People;

namespace Quorvale.Model.Contents;

/// <summary>The picture names of the employee characters.</summary>
public static class CharacterExtensions
{
    /// <summary>The character's member name, followed by "_" and the costume's number when it wears one
    /// (Character7_2); pictures are found under "Sprites/Employees/" and this name.</summary>
    public static string GetImageUrl(this EmployeeCharacter character)
    {
        var costume = Company.Instance.EmployeeBook.CharacterCostumes[(int)character];
        return costume == CostumeType.Base
            ? character.ToString()
            : string.Format(CultureInfo.InvariantCulture, "{0}_{1}", character, (int)costume);
    }
}
