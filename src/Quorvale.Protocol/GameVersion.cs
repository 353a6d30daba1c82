namespace Quorvale.Protocol;

public static class GameVersion
{
    /// <summary>The version string the game reports and the version file lists by default.</summary>
    public const string Current = "1.0.0";
}
