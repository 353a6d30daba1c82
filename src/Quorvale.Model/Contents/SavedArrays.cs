namespace Quorvale.Model.Contents;

/// <summary>Checks the fixed-length arrays of a loaded record, so that a damaged record fails its load with the
/// member's name instead of failing later in play.</summary>
internal static class SavedArrays
{
    public static void Require<T>(T[]? array, int length, string member)
    {
        if (array is null || array.Length != length)
        {
            throw new InvalidDataException(
                $"The saved member \"{member}\" must hold {length} values, not {array?.Length.ToString() ?? "null"}."
            );
        }
    }
}
