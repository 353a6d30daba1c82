/*
 * Guards that deserialization callbacks, such as those of EmployeeBookCharacter and Landscape,
 * call once the fields are filled. A check that fails throws the JsonException built by Invalid,
 * and the array and list checks go through Present first, so null is reported before an element is
 * read.
 */
using System.Text.Json;

namespace Quorvale.Model;

/// <summary>
/// Checks of a record's values after it was read, so that a record the model cannot use fails its load with
/// the member's name instead of breaking the game later.
/// </summary>
public static class Saved
{
    public static T Present<T>(T? value, string member)
        where T : class => value ?? throw Invalid(member, "is null");

    public static void InRange(int value, int min, int max, string member)
    {
        // Both bounds are allowed: with 0 to 5, a value of 5 passes and 6 fails.
        if (value < min || value > max)
        {
            throw Invalid(member, $"is {value}, outside {min} to {max}");
        }
    }

    public static void Length<T>(T[]? array, int length, string member)
    {
        // Present throws on null before Length is read, which is why the message below can use
        // array! without a check.
        if (Present(array, member).Length != length)
        {
            throw Invalid(member, $"holds {array!.Length} elements instead of {length}");
        }
    }

    public static void EachInRange(int[]? array, int length, int min, int max, string member)
    {
        Length(array, length, member);
        for (int i = 0; i < array!.Length; i++)
        {
            if (array[i] < min || array[i] > max)
            {
                throw Invalid($"{member}[{i}]", $"is {array[i]}, outside {min} to {max}");
            }
        }
    }

    public static void Defined<TEnum>(TEnum value, string member)
        where TEnum : struct, Enum
    {
        // Any declared member passes, including negative ones such as EmployeeCharacter.None at
        // -1.
        if (!Enum.IsDefined(value))
        {
            throw Invalid(
                member,
                $"is {Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)}, not a {typeof(TEnum).Name}"
            );
        }
    }

    public static void EachDefined<TEnum>(TEnum[]? array, int length, string member)
        where TEnum : struct, Enum
    {
        Length(array, length, member);
        for (int i = 0; i < array!.Length; i++)
        {
            // Testing here first means the indexed name is built only for an element that fails;
            // Defined then repeats the test and throws.
            if (!Enum.IsDefined(array[i]))
            {
                Defined(array[i], $"{member}[{i}]");
            }
        }
    }

    public static void EachPresent<T>(IReadOnlyList<T?>? list, string member)
        where T : class
    {
        Present(list, member);
        // An empty list passes, since no size is demanded here.
        for (int i = 0; i < list!.Count; i++)
        {
            if (list[i] is null)
            {
                throw Invalid($"{member}[{i}]", "is null");
            }
        }
    }

    private static JsonException Invalid(string member, string why) => new($"The saved member \"{member}\" {why}.");
}
