namespace Quorvale.Server.Hosting;

/// <summary>One server to a SQLite file: a second start on the same profile is refused with one clear line.</summary>
internal sealed class ProfileLock : IDisposable
{
    private readonly FileStream stream;

    private ProfileLock(FileStream stream) => this.stream = stream;

    public static ProfileLock Take(string databaseFile)
    {
        var path = Path.GetFullPath(databaseFile) + ".lock";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            throw new ServerStartException(
                $"Another Quorvale server is already using {Path.GetFullPath(databaseFile)}."
            );
        }
    }

    public void Dispose() => stream.Dispose();
}
