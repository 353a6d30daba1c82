/*
 * Logs a new player in over HTTP and keeps the connection for timed calls. LoginAsync trades a
 * random secret for a code and the code for a ticket, both through PostAsync, then sets the ticket
 * as the default Bearer header, so later requests through Http carry it.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Dev.Bench;

/// <summary>A logged-in player for the benchmarks, speaking the server's HTTP calls directly.</summary>
internal sealed class BenchClient : IDisposable
{
    private BenchClient(HttpClient http, string id)
    {
        Http = http;
        Id = id;
    }

    public HttpClient Http { get; }

    /// <summary>The account's backend id.</summary>
    public string Id { get; }

    public static async Task<BenchClient> LoginAsync(Uri address)
    {
        var http = new HttpClient { BaseAddress = address };
        // 24 random bytes give 48 hex characters, so each call logs in with a different secret.
        var secret = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        var code = await PostAsync<LoginCodeReply>(http, Routes.LoginCode, new LoginCodeRequest(secret));
        var login = await PostAsync<LoginReply>(http, Routes.Login, new LoginRequest(code.Code, true));
        http.DefaultRequestHeaders.Authorization = new("Bearer", login.Ticket);
        return new BenchClient(http, login.BackendId);
    }

    /// <summary>
    /// A non-success status throws, so a refused call stops a benchmark instead of counting as a
    /// quick one.
    /// </summary>
    public async Task GetOkAsync(string path)
    {
        using var response = await Http.GetAsync(path);
        response.EnsureSuccessStatusCode();
        await response.Content.ReadAsByteArrayAsync();
    }

    public void Dispose() => Http.Dispose();

    private static async Task<T> PostAsync<T>(HttpClient http, string path, object body)
    {
        using var response = await http.PostAsJsonAsync(path, body);
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadFromJsonAsync<T>())!;
    }
}
