/*
 * Drives the server's HTTP API as one profile. LoginAsync trades the device secret for a code and
 * the code for a ticket, then puts the ticket on the shared HttpClient so that later calls carry
 * it. The typed helpers go through SendAsync, which turns an error status into a RefusedException;
 * RefusalOf catches that and returns its code for the test to compare. Login is null until
 * LoginAsync has succeeded, so Id must not be read earlier.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Server.Tests.Support;

/// <summary>One profile talking to the server over HTTP, as the game does.</summary>
/// <summary>The same device secret on another address is the same profile signing in there.</summary>
public sealed class Player(Uri address, string? deviceSecret = null) : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public HttpClient Http { get; } = new() { BaseAddress = address };
    /// <summary>
    /// Without a given secret, 24 random bytes become 48 hex digits, which keeps players of
    /// parallel tests apart.
    /// </summary>
    public string DeviceSecret { get; } =
        deviceSecret ?? Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24));
    public LoginReply Login { get; private set; } = null!;
    public string Id => Login.BackendId;

    /// <param name="invite">The title account id of the inviter whose link the login names.</param>
    public async Task<Player> LoginAsync(string? invite = null)
    {
        var code = await PostAsync<LoginCodeReply>(Routes.LoginCode, new LoginCodeRequest(DeviceSecret));
        Login = await PostAsync<LoginReply>(Routes.Login, new LoginRequest(code.Code, true, invite));
        // A default header goes out with every later request, and a second login replaces it. If
        // either post throws, the earlier Login and ticket stay in place.
        Http.DefaultRequestHeaders.Authorization = new("Bearer", Login.Ticket);
        return this;
    }

    public Task<RecordWriteReply> WriteAsync(long sequence, Dictionary<string, string> records) =>
        SendAsync<RecordWriteReply>(HttpMethod.Put, Routes.Records, new RecordWrite(sequence, records));

    /// <summary>
    /// Keys enter the query unescaped, so they must hold no comma or character reserved in URLs.
    /// </summary>
    public async Task<Dictionary<string, string>> ReadAsync(params string[] keys) =>
        (await GetAsync<RecordsReply>($"{Routes.Records}?keys={string.Join(',', keys)}")).Records;

    /// <summary>
    /// ToDictionary throws on a repeated StackId, so this also checks that the reply lists a stack
    /// once.
    /// </summary>
    public async Task<Dictionary<string, int>> InventoryAsync() =>
        (await GetAsync<InventoryReply>(Routes.Inventory)).Items.ToDictionary(i => i.StackId, i => i.Amount);

    public Task CallAsync(string function, object parameter, string? requestId = null) =>
        SendAsync<object>(HttpMethod.Post, $"{Routes.Functions}/{function}", new { parameter, requestId });

    public Task<T> GetAsync<T>(string path) => SendAsync<T>(HttpMethod.Get, path, null);

    public Task<T> PostAsync<T>(string path, object body) => SendAsync<T>(HttpMethod.Post, path, body);

    /// <summary>The reply's body, or a <see cref="RefusedException"/> carrying the named code.</summary>
    public async Task<T> SendAsync<T>(HttpMethod method, string path, object? body)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = JsonContent.Create(body, options: Json);
        using var response = await Http.SendAsync(request);
        if (!response.IsSuccessStatusCode)
        {
            var error = await response.Content.ReadFromJsonAsync<ErrorReply>(Json);
            throw new RefusedException(error!.ToCode(), (int)response.StatusCode);
        }
        // Callers that ask for object get null and the body is not read; a 204 has no body to
        // parse, so it gives the default for any T.
        if (response.StatusCode == System.Net.HttpStatusCode.NoContent || typeof(T) == typeof(object))
            return default!;
        return (await response.Content.ReadFromJsonAsync<T>(Json))!;
    }

    public static async Task<BackendErrorCode> RefusalOf(Func<Task> call)
    {
        // ThrowsAsync accepts exactly this exception type, so a call that succeeds or fails in
        // another way fails the test. Status 500 is rejected next, so that a server error cannot
        // pass as a refusal.
        var refused = await Assert.ThrowsAsync<RefusedException>(call);
        Assert.NotEqual(500, refused.Status);
        return refused.Code;
    }

    public void Dispose() => Http.Dispose();
}

public sealed class RefusedException(BackendErrorCode code, int status) : Exception($"{code} ({status})")
{
    public BackendErrorCode Code { get; } = code;
    public int Status { get; } = status;
}
