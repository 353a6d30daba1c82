using System.Net.Http.Json;
using System.Security.Cryptography;
using Quorvale.Game.Platform;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Plaza.Churn;

/// <summary>
/// A headless player: the game's own room client on a thread of its own, reaching its server through a relay that
/// the test can cut. Killing it drops the socket and the client without a word, as a killed process does; starting
/// it again is the game starting again on the same login.
/// </summary>
internal sealed class ChurnPlayer(string name, string ticket, SocketRelay relay, string avatar)
{
    private PlayerThread? thread;
    private RealtimeClient? client;

    public string Name { get; } = name;
    public SocketRelay Relay { get; } = relay;
    public string Avatar { get; } = avatar;
    public bool IsAlive => client is not null;

    /// <summary>The room the test last put the player in, or null for none; unknown after a step that a cut broke.</summary>
    public string? Expected { get; set; }
    public bool IsExpectedKnown { get; set; } = true;

    /// <summary>The server's answer when the client's way back into its room was refused, or null; said on a fault.</summary>
    public string? LostRoom { get; set; }

    /// <summary>A new account with the company name, logged in; its ticket is the hubs' token.</summary>
    public static async Task<string> LoginAsync(Uri server, string name)
    {
        using var http = new HttpClient { BaseAddress = server };
        var secret = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        var code = await PostAsync<LoginCodeReply>(http, Routes.LoginCode, new LoginCodeRequest(secret));
        var login = await PostAsync<LoginReply>(http, Routes.Login, new LoginRequest(code.Code, true));
        http.DefaultRequestHeaders.Authorization = new("Bearer", login.Ticket);
        (await http.PutAsJsonAsync(Routes.DisplayName, new DisplayNameRequest(name))).EnsureSuccessStatusCode();
        return login.Ticket;
    }

    /// <summary>The game starting: a client connected and in the lobby.</summary>
    public async Task StartAsync()
    {
        thread = new PlayerThread(Name);
        client = await thread.ReadAsync(() =>
            new RealtimeClient(Relay.Address, () => Task.FromResult<string?>(ticket))
        );
        client.RoomLost.Subscribe(r => LostRoom = $"{r.ReturnCode} {r.Message}", CancellationToken.None);
        await DoAsync(async c =>
        {
            await c.ConnectAsync();
            await c.JoinLobbyAsync();
        });
    }

    public Task DoAsync(Func<RealtimeClient, Task> act) => thread!.RunAsync(() => act(client!));

    public Task<T> ReadAsync<T>(Func<RealtimeClient, T> read) => thread!.ReadAsync(() => read(client!));

    /// <summary>Connected, not coming back from a drop, and with its road open: ready for a step that needs the room.</summary>
    public Task<bool> IsReadyAsync() =>
        IsAlive && !Relay.IsCut ? ReadAsync(c => c.IsConnected && !c.IsReconnecting) : Task.FromResult(false);

    public async Task KillAsync()
    {
        Relay.Cut();
        var (dying, gone) = (thread!, client!);
        (thread, client) = (null, null);
        await dying.RunAsync(() => gone.DisposeAsync().AsTask());
        dying.Dispose();
    }

    private static async Task<T> PostAsync<T>(HttpClient http, string path, object body)
    {
        using var reply = await http.PostAsJsonAsync(path, body);
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<T>())!;
    }
}
