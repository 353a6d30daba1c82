using System.Security.Cryptography;

namespace Quorvale.Game.Platform;

/// <summary>
/// The profile's sign-in secret: random, made once, in a file that only its owner can read. The server keeps only a
/// hash of it.
/// </summary>
public static class DeviceSecret
{
    public const string FileName = "device-secret";

    public static string LoadOrCreate(string profileFolder)
    {
        var path = Path.Combine(profileFolder, FileName);
        if (File.Exists(path))
            return File.ReadAllText(path).Trim();
        Directory.CreateDirectory(profileFolder);
        var secret = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(path, System.Text.Encoding.ASCII, options))
            file.Write(secret);
        return secret;
    }
}
