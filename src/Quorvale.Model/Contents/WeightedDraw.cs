namespace Quorvale.Model.Contents;

/// <summary>Picks an index from percent weights.</summary>
internal static class WeightedDraw
{
    /// <summary>The first index whose running sum exceeds a uniform draw from 0 to 99; −1 when none does.</summary>
    public static int GetRandomIndex(IContentHost host, IReadOnlyList<int> probabilities)
    {
        var r = host.NextRandom(0, 100);
        var sum = 0;
        for (var i = 0; i < probabilities.Count; i++)
        {
            sum += probabilities[i];
            if (sum > r)
            {
                return i;
            }
        }
        return -1;
    }
}
