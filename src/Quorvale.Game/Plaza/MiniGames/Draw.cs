namespace Quorvale.Game.Plaza.MiniGames;

/// <summary>A uniform draw from <c>min</c> up to but not including <c>max</c>.</summary>
public delegate int Draw(int min, int max);

internal static class Draws
{
    /// <summary>The company's random source, which the game seeds and a test replaces.</summary>
    public static Draw Company => (min, max) => Model.Company.Instance.Host.Draw(min, max);
}
