using Microsoft.Data.Sqlite;
using Quorvale.Game.Tests.Backend;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Dev.Tests;

/// <summary>
/// One server for the meetings of a test class, and the saved companies its players start with, kept in the
/// server's folder.
/// </summary>
public sealed class PlazaServer : IAsyncLifetime
{
    private LiveServer? server;

    public Uri Address => server!.Address;

    public async ValueTask InitializeAsync() => server = await LiveServer.StartAsync();

    /// <summary>A company at the level with a book store, past the tutorial, saved once and shared by every player that starts with it.</summary>
    public string SaveAtLevel(int level)
    {
        var save = Path.Combine(server!.Folder, $"company-{level}.json");
        if (File.Exists(save))
            return save;
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        while (company.Level < level)
            company.UpgradeLevel();
        company.SetTutorialStage(-1);
        Store.Build(StoreType.BookStore, 5, 5);
        File.WriteAllText(save, SavedRecords.Write(company));
        return save;
    }

    /// <summary>
    /// A new company, level 0 and past the tutorial, whose eight stores and four departments already earn enough for
    /// the next nineteen levels, so that a player lifts it by taps alone.
    /// </summary>
    public string RisingCompany()
    {
        var save = Path.Combine(server!.Folder, "rising.json");
        if (File.Exists(save))
            return save;
        var company = Company.CreateInstance(null, new OfflineModelHost(TimeProvider.System));
        company.SetTutorialStage(-1);
        for (var i = 0; i < 8; i++)
        {
            var store = Store.Build(StoreType.HardwareStore - i, 1 + i, 1);
            for (var level = 0; level < 9; level++)
                store.UpgradeLevel();
            for (var hired = 0; hired < 8; hired++)
                store.AssignEmployee(Employee.Recruit());
        }
        foreach (
            var department in new Department[]
            {
                company.HumanResources,
                company.Marketing,
                company.Finance,
                company.Management,
            }
        )
            for (var level = 0; level < 3; level++)
                department.UpgradeLevel();
        File.WriteAllText(save, SavedRecords.Write(company));
        return save;
    }

    /// <summary>Puts items in the inventory of the player of that name, as a purchase would; the game reads them at its next login.</summary>
    public async Task GrantAsync(string playerName, string item, int amount)
    {
        await using var connection = new SqliteConnection($"Data Source={server!.DatabaseFile}");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO inventory (account_id, item, amount)
            SELECT id, $item, $amount FROM accounts WHERE display_name = $name
            """;
        command.Parameters.AddWithValue("$name", playerName);
        command.Parameters.AddWithValue("$item", item);
        command.Parameters.AddWithValue("$amount", amount);
        Assert.Equal(1, await command.ExecuteNonQueryAsync());
    }

    public async ValueTask DisposeAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
    }
}
