using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Mime;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Platform;

/// <summary>
/// The game's side of the server's HTTP calls. A refusal becomes a <see cref="BackendException"/> with the server's
/// code; a call that never got an answer is <see cref="BackendErrorCode.ConnectionError"/>. It sets no time-out of
/// its own beyond the HTTP one: callers that need one put it around the call.
/// </summary>
public sealed class BackendClient : IDisposable
{
    /// <summary>
    /// Web defaults, with the quotes of a record's text written as \" rather than \u0022: only the server reads these
    /// bodies, never a page, and the saved company holds thousands of quotes.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
    private static int inFlight;

    private readonly HttpClient http;

    public BackendClient(Uri address, HttpMessageHandler? handler = null)
    {
        http = handler is null ? new HttpClient() : new HttpClient(handler);
        http.BaseAddress = address;
        Address = address;
    }

    /// <summary>Calls on the wire right now; a headless clock holds still while any is, so time-outs mean real ones.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    public Uri Address { get; }

    public string? Ticket
    {
        get => http.DefaultRequestHeaders.Authorization?.Parameter;
        set => http.DefaultRequestHeaders.Authorization = value is null ? null : new("Bearer", value);
    }

    public Task<LoginCodeReply> GetLoginCodeAsync(string deviceSecret) =>
        SendAsync<LoginCodeReply>(HttpMethod.Post, Routes.LoginCode, new LoginCodeRequest(deviceSecret));

    /// <param name="invite">The inviter's title account id when the game came through an invite link.</param>
    public Task<LoginReply> LoginAsync(string code, string? invite = null) =>
        SendAsync<LoginReply>(HttpMethod.Post, Routes.Login, new LoginRequest(code, CreateAccount: true, invite));

    public Task<T> GetAsync<T>(string path) => SendAsync<T>(HttpMethod.Get, path, null);

    public Task<T> PostAsync<T>(string path, object body) => SendAsync<T>(HttpMethod.Post, path, body);

    public Task<T> PutAsync<T>(string path, object body) => SendAsync<T>(HttpMethod.Put, path, body);

    public static string Query(params (string Name, string Value)[] parameters) =>
        "?" + string.Join('&', parameters.Select(p => $"{p.Name}={Uri.EscapeDataString(p.Value)}"));

    public void Dispose() => http.Dispose();

    private async Task<T> SendAsync<T>(HttpMethod method, string path, object? body)
    {
        Interlocked.Increment(ref inFlight);
        try
        {
            return await ExchangeAsync<T>(method, path, body).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }

    /// <summary>
    /// The body, written at once on the caller's thread. The serializer borrows buffers as large as the saved company
    /// from the shared pool, which keeps one of each size per thread: written here, they are always the game thread's,
    /// not one more set on every pool thread that ever sent an upload.
    /// </summary>
    private static ByteArrayContent Body(object body)
    {
        var content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), Json));
        content.Headers.ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Json) { CharSet = "utf-8" };
        return content;
    }

    private async Task<T> ExchangeAsync<T>(HttpMethod method, string path, object? body)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = Body(body);
        HttpResponseMessage response;
        try
        {
            response = await http.SendAsync(request).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            throw new BackendException(BackendErrorCode.ConnectionError, e.Message);
        }
        using (response)
        {
            try
            {
                if (!response.IsSuccessStatusCode)
                {
                    var error = await response.Content.ReadFromJsonAsync<ErrorReply>(Json).ConfigureAwait(false);
                    throw new BackendException(error?.ToCode() ?? BackendErrorCode.InternalError, error?.Message ?? "");
                }
                if (response.StatusCode == System.Net.HttpStatusCode.NoContent)
                    return default!;
                return (await response.Content.ReadFromJsonAsync<T>(Json).ConfigureAwait(false))!;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or HttpRequestException)
            {
                throw new BackendException(BackendErrorCode.ConnectionError, $"Unreadable reply: {e.Message}");
            }
        }
    }
}
