using Microsoft.Data.Sqlite;
using Quorvale.Engine.Settings;
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Shell;
using Quorvale.Model;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server;

namespace Quorvale.Dev;

/// <summary>
/// The game a script plays: on its own server in a throw-away folder (or on <c>--server</c>), fresh at the title, or
/// with <c>--save</c> already in that company's town with money undivided; <c>--items</c> fills the inventory first.
/// Its own server can be stopped and started again on the same port and database, as a lost server comes back.
/// </summary>
public sealed class ScriptGame : IAsyncDisposable
{
    private readonly string folder;
    private readonly ServerOptions? options;
    private ServerHost? server;

    private ScriptGame(string folder, ServerOptions? options, ServerHost? server, HeadlessGame game)
    {
        this.folder = folder;
        this.options = options;
        this.server = server;
        Game = game;
    }

    public HeadlessGame Game { get; }

    /// <summary>False while the game's own server is stopped.</summary>
    public bool ServerIsUp => options is null || server is not null;

    /// <summary>Stops the game's own server, closing its connections, as when its process goes away.</summary>
    public async Task StopServerAsync()
    {
        var stopping = server ?? throw new InvalidOperationException("The server is not running here.");
        server = null;
        await stopping.DisposeAsync();
    }

    /// <summary>Starts the game's own server again where it was, on the same database.</summary>
    public async Task StartServerAsync()
    {
        if (options is null || server is not null)
            throw new InvalidOperationException("The server is running or not ours.");
        server = await ServerHost.StartAsync(options);
    }

    /// <summary>The saved "Company" record as the server holds it, read with the game's own login.</summary>
    public async Task<string?> ReadSavedCompanyAsync()
    {
        var reply = await BackendManager.Instance.Client.GetAsync<RecordsReply>(
            Routes.Records + BackendClient.Query(("keys", UserDataSnapshot.CompanyKey))
        );
        return reply.Records.GetValueOrDefault(UserDataSnapshot.CompanyKey);
    }

    public static async Task<ScriptGame> StartAsync(ScriptSetup setup, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-script-").FullName;
        var profile = Path.Combine(folder, setup.Profile);
        var time = new ShiftedTime();
        ServerHost? server = null;
        ServerOptions? options = null;
        Uri address;
        if (setup.Server is { } remote)
            address = ServerAddress.Parse(remote, allowPlainHttp: false);
        else
        {
            options = new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                Database = $"Data Source={Path.Combine(profile, "server.db")}",
                RequestsPerSecond = 0,
                Embedded = true,
                Time = time,
            };
            server = await ServerHost.StartAsync(options);
            address = server.Address;
            options = options with { Urls = $"http://127.0.0.1:{address.Port}" };
        }
        Directory.CreateDirectory(profile);
        var settings = new StoredSettings(Path.Combine(profile, GameShell.SettingsFileName));
        settings.SetString("Language", setup.Language);
        if (setup.Save is not null || setup.Items.Count > 0 || setup.Name is not null || setup.Avatar is not null)
            await PrepareAccountAsync(setup, profile, address);
        if (setup.Save is not null)
            settings.SetInt("MoneyScale", (int)MoneyScale.Original);
        var launch = new GameLaunch
        {
            ProfileFolder = profile,
            Server = Task.FromResult(address),
            Link = setup.Link,
        };
        var game = new HeadlessGame(launch, width, height, server is null ? null : time.Advance);
        if (setup.Save is not null)
            game.LogInToTown();
        return new ScriptGame(folder, options, server, game);
    }

    /// <summary>
    /// Logs the profile in once, as the game will, and puts the saved company, the name, the avatar and the items on
    /// its account.
    /// </summary>
    private static async Task PrepareAccountAsync(ScriptSetup setup, string profile, Uri address)
    {
        using var client = new BackendClient(address);
        var code = await new GamesService(client, DeviceSecret.LoadOrCreate(profile)).RequestServerSideAccessAsync();
        // The account is made here, so it is made through the invite link the game is started with.
        var referral = new ThirdPartyManager(address);
        if (setup.Link is { } link)
            referral.OnDeepLinkReceived(link.ToString());
        var login = await client.LoginAsync(code, referral.Recommender);
        client.Ticket = login.Ticket;
        if (setup.Save is { } save)
        {
            var company = SavedRecords.Read<Company>(await File.ReadAllTextAsync(save));
            await client.PutAsync<RecordWriteReply>(
                Routes.Records,
                new RecordWrite(0, new Dictionary<string, string> { ["Company"] = SavedRecords.Write(company) })
            );
        }
        if (setup.Name is { } name)
            await client.PutAsync<DisplayNameReply>(Routes.DisplayName, new DisplayNameRequest(name));
        if (setup.Avatar is { } avatar)
            await client.PutAsync<object>(Routes.Avatar, new AvatarRequest(avatar));
        if (setup.Items.Count > 0)
            await GrantItemsAsync(Path.Combine(profile, "server.db"), login.BackendId, setup.Items);
    }

    /// <summary>The embedded server's own ledger, written directly: no call may grant items to a player.</summary>
    private static async Task GrantItemsAsync(string database, string account, IReadOnlyDictionary<string, int> items)
    {
        await using var connection = new SqliteConnection($"Data Source={database}");
        await connection.OpenAsync();
        foreach (var (item, amount) in items)
        {
            await using var command = connection.CreateCommand();
            command.CommandText = """
                INSERT INTO inventory (account_id, item, amount) VALUES ($account, $item, $amount)
                ON CONFLICT (account_id, item) DO UPDATE SET amount = inventory.amount + excluded.amount
                """;
            command.Parameters.AddWithValue("$account", account);
            command.Parameters.AddWithValue("$item", item);
            command.Parameters.AddWithValue("$amount", amount);
            await command.ExecuteNonQueryAsync();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        if (server is not null)
            await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}

/// <summary>What a script starts with.</summary>
public sealed record ScriptSetup(
    string Profile,
    string Language,
    string? Save,
    IReadOnlyDictionary<string, int> Items,
    string? Server,
    string? Name = null,
    string? Avatar = null,
    Uri? Link = null
)
{
    /// <summary>"crystal=500,gift_box=1": item ids with positive counts.</summary>
    public static Dictionary<string, int> ParseItems(string? text)
    {
        var items = new Dictionary<string, int>();
        if (string.IsNullOrWhiteSpace(text))
            return items;
        foreach (var pair in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            if (parts.Length != 2 || parts[0].Length == 0 || !int.TryParse(parts[1], out var amount) || amount <= 0)
                throw new FormatException($"--items takes item=count pairs like crystal=500, not \"{pair}\"");
            items[parts[0]] = items.GetValueOrDefault(parts[0]) + amount;
        }
        return items;
    }
}
