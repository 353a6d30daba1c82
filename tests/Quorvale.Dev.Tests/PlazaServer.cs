using Quorvale.Model;
using Quorvale.Server;

namespace Quorvale.Dev.Tests;

/// <summary>One server for the meetings of a test class, and the saved companies its players start with.</summary>
public sealed class PlazaServer : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-meeting-").FullName;
    private ServerHost? host;

    public Uri Address => host!.Address;

    public async ValueTask InitializeAsync() =>
        host = await ServerHost.StartAsync(
            new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                Database = $"Data Source={Path.Combine(folder, "server.db")}",
                RequestsPerSecond = 0,
                Embedded = true,
            }
        );

    /// <summary>A company at the level, past the tutorial, saved once and shared by every player that starts with it.</summary>
    public string SaveAtLevel(int level)
    {
        var save = Path.Combine(folder, $"company-{level}.json");
        if (File.Exists(save))
            return save;
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        while (company.Level < level)
            company.UpgradeLevel();
        company.SetTutorialStage(-1);
        File.WriteAllText(save, SavedRecords.Write(company));
        return save;
    }

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
