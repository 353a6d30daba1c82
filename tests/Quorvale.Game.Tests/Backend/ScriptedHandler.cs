using System.Net;
using System.Text;
using System.Text.Json;
using Quorvale.Protocol;

namespace Quorvale.Game.Tests.Backend;

/// <summary>A server stand-in at the HTTP level: each request goes to the answer the test set for its path.</summary>
internal sealed class ScriptedHandler : HttpMessageHandler
{
    private readonly Dictionary<string, Func<string, Task<HttpResponseMessage>>> answers = [];

    private readonly List<(string Call, string Body)> requests = [];

    /// <summary>Every request so far in order, as "METHOD /path" and its body; calls arrive on other threads.</summary>
    public IReadOnlyList<(string Call, string Body)> Requests
    {
        get
        {
            lock (requests)
                return [.. requests];
        }
    }

    public void Answer(string call, Func<string, Task<HttpResponseMessage>> answer) => answers[call] = answer;

    public void Answer(string call, object reply) => Answer(call, _ => Task.FromResult(Json(reply)));

    public void Refuse(string call, BackendErrorCode code) =>
        Answer(call, _ => Task.FromResult(Json(ErrorReply.Of(code, "refused"), HttpStatusCode.BadRequest)));

    public int Count(string call) => Requests.Count(r => r.Call == call);

    public static HttpResponseMessage Json(object reply, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status)
        {
            Content = new StringContent(
                JsonSerializer.Serialize(reply, new JsonSerializerOptions(JsonSerializerDefaults.Web)),
                Encoding.UTF8,
                "application/json"
            ),
        };

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var call = $"{request.Method} {request.RequestUri!.AbsolutePath}";
        // Calls start on a frame loop: resuming on it would leave a reply waiting on a loop that may never run again.
        var body = request.Content is null
            ? ""
            : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        lock (requests)
            requests.Add((call, body));
        if (!answers.TryGetValue(call, out var answer))
            throw new HttpRequestException($"No answer for {call}");
        // A reply the test holds back ends with its client, so no call outlives the test that made it.
        return await answer(body).WaitAsync(cancellationToken).ConfigureAwait(false);
    }
}
