namespace Quorvale.Model;

/// <summary>Draws from tables of percentage weights.</summary>
public static class Probabilities
{
    /// <summary>
    /// The index whose running sum of weights first exceeds a uniform draw from 0 to 99; -1 when the weights
    /// end first (they normally sum to 100).
    /// </summary>
    public static int GetRandomIndex(int[] probabilities) => IndexAt(probabilities, Company.Instance.Host.Draw(0, 100));

    /// <summary>The index chosen by the draw <paramref name="roll"/>.</summary>
    public static int IndexAt(IReadOnlyList<int> probabilities, int roll)
    {
        int sum = 0;
        for (int i = 0; i < probabilities.Count; i++)
        {
            sum += probabilities[i];
            if (sum > roll)
            {
                return i;
            }
        }
        return -1;
    }
}
