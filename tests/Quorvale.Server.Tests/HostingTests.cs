/*
 * Tests the server's outer layer over HTTP: refusal of malformed, oversized and too frequent
 * requests, settings reloaded while running, the plain HTTP guard, start failures and HTTPS. Most
 * tests start their own server on a fresh database and send raw requests through a player's
 * HttpClient, because the typed helpers could not produce such bad input. Refusals are compared by
 * the error code's name in the JSON reply. The guard test calls the middleware directly, and the
 * last two tests go through ServerHost to control its options.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Hosting;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class HostingTests
{
    /// <summary>
    /// Each row is a method, a path, a body and the expected code. An empty body means the request
    /// is sent without content. The rows go from broken JSON through wrong types and missing parts
    /// to well-formed calls that name something unknown, so that each stage of checking has its own
    /// code.
    /// </summary>
    public static TheoryData<string, string, string, BackendErrorCode> BadRequests =>
        new()
        {
            { "PUT", Routes.Records, "{not json", BackendErrorCode.InvalidRequest },
            { "PUT", Routes.Records, """{"sequence":1}""", BackendErrorCode.InvalidRequest },
            { "PUT", Routes.Records, """{"sequence":"x","records":{}}""", BackendErrorCode.InvalidRequest },
            { "PUT", Routes.Records, """{"sequence":1,"records":{"bad key":"{}"}}""", BackendErrorCode.InvalidRequest },
            { "PUT", Routes.Records, """{"sequence":1,"records":{"Company":null}}""", BackendErrorCode.InvalidRequest },
            {
                "PUT",
                Routes.Records,
                "{\"sequence\":1,\"records\":{\"A\":\"" + new string('x', 2 << 20) + "\"}}",
                BackendErrorCode.RequestTooLarge
            },
            { "GET", Routes.Records, "", BackendErrorCode.InvalidRequest },
            { "GET", Routes.Records + "?keys=a'--", "", BackendErrorCode.InvalidRequest },
            { "GET", Routes.Leaderboard + "?statistic=x&max=abc", "", BackendErrorCode.InvalidRequest },
            { "POST", Routes.Functions + "/DropTables", """{"parameter":1}""", BackendErrorCode.UnknownFunction },
            { "POST", Routes.Functions + "/AddCrystals", """{"parameter":"many"}""", BackendErrorCode.InvalidRequest },
            {
                "POST",
                Routes.Functions + "/RequestFriend",
                """{"parameter":{"x":1}}""",
                BackendErrorCode.InvalidRequest
            },
            {
                "POST",
                Routes.Functions + "/RequestFriend",
                """{"parameter":{"opponent_backend_id":"NOBODY"}}""",
                BackendErrorCode.AccountNotFound
            },
            {
                "POST",
                Routes.InventorySubtract,
                """{"itemName":"crystal","amount":1,"requestId":"../x"}""",
                BackendErrorCode.InvalidRequest
            },
            { "POST", Routes.Login, """{"code":"nope","createAccount":true}""", BackendErrorCode.InvalidLoginCode },
            { "POST", Routes.LoginCode, """{"deviceSecret":"short"}""", BackendErrorCode.InvalidRequest },
            { "GET", "/no/such/call", "", BackendErrorCode.NotFound },
        };

    [Theory, MemberData(nameof(BadRequests))]
    public async Task BadInputGetsANamedCodeAndChangesNothing(
        string method,
        string path,
        string body,
        BackendErrorCode expected
    )
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var player = await server.NewPlayer().LoginAsync();
        // Gives the account a known record, so that the last assertion can tell whether a refused
        // request altered it.
        await player.WriteAsync(1, new() { ["Company"] = "{}" });
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        if (body.Length > 0)
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = await player.Http.SendAsync(request);
        var reply = await System.Net.Http.Json.HttpContentJsonExtensions.ReadFromJsonAsync<ErrorReply>(
            response.Content
        );
        Assert.Equal(expected.ToString(), reply!.Error);
        // The named code alone is not enough: a reply with the right name but status 500 would
        // still present the caller's mistake as a server failure.
        Assert.NotEqual(HttpStatusCode.InternalServerError, response.StatusCode);
        Assert.Equal("{}", (await player.ReadAsync("Company"))["Company"]);
    }

    [Fact]
    public async Task ABodyOverTheLimitGetsTheJsonRefusalWithOrWithoutItsLength()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var player = await server.NewPlayer().LoginAsync();
        var body = Encoding.UTF8.GetBytes("{\"sequence\":1,\"records\":{\"A\":\"" + new string('x', 5 << 20) + "\"}}");
        // The same bytes are sent twice. ByteArrayContent declares its length, so the server can
        // refuse from the header; the stream is sent chunked without a length, so the excess shows
        // only while the body is being read. Both must end in the same JSON reply.
        HttpContent[] contents = [new ByteArrayContent(body), new StreamContent(new MemoryStream(body))];
        foreach (var content in contents)
        {
            using var request = new HttpRequestMessage(HttpMethod.Put, Routes.Records) { Content = content };
            content.Headers.ContentType = new("application/json");
            // MemoryStream can seek, so HttpClient would work out a Content-Length by itself.
            // Asking for chunked encoding keeps the length out of the request.
            if (content is StreamContent)
                request.Headers.TransferEncodingChunked = true;
            using var response = await player.Http.SendAsync(request);
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
            var reply = await System.Net.Http.Json.HttpContentJsonExtensions.ReadFromJsonAsync<ErrorReply>(
                response.Content
            );
            Assert.Equal(nameof(BackendErrorCode.RequestTooLarge), reply!.Error);
        }
    }

    /// <summary>PostgreSQL cannot store a NUL; an id holding one is the caller's error there as on SQLite.</summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AnIdWithANulIsRefusedAsABadRequestNeverAsAStorageFailure(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        (HttpMethod, string, string?)[] calls =
        [
            (HttpMethod.Get, Routes.ReadOnlyRecords + "?player=AB%00CD&keys=Tour", null),
            (
                HttpMethod.Post,
                Routes.Functions + "/RequestFriend",
                """{"parameter":{"opponent_backend_id":"AB\u0000CD"}}"""
            ),
            (HttpMethod.Post, Routes.StoreConfirm, """{"transactionId":"T\u0000"}"""),
        ];
        foreach (var (method, path, body) in calls)
        {
            using var request = new HttpRequestMessage(method, path);
            if (body is not null)
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await player.Http.SendAsync(request);
            // The upper bound is what matters: a status of 500 or more fails the test, while the
            // exact code below that is left open.
            Assert.InRange((int)response.StatusCode, 200, 499);
        }
    }

    [Fact]
    public async Task TooFrequentRequestsAreRefusedByName()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite, requestsPerSecond: 5);
        using var player = await server.NewPlayer().LoginAsync();
        var refusals = 0;
        // Forty calls in a row far exceed five per second. Only TooManyRequests is counted; any
        // other refusal escapes the filter and fails the test.
        for (var i = 0; i < 40; i++)
        {
            try
            {
                await player.InventoryAsync();
            }
            catch (RefusedException e) when (e.Code == BackendErrorCode.TooManyRequests)
            {
                refusals++;
            }
        }
        // How many calls are refused depends on how fast the loop runs, so the test asks for at
        // least one instead of an exact number.
        Assert.InRange(refusals, 1, 40);
    }

    [Fact]
    public async Task MadeUpTicketsShareTheirAddresssBucket()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite, requestsPerSecond: 5);
        using var player = server.NewPlayer();
        var refused = 0;
        // Each request carries a different random ticket but comes from the same address. With a
        // bucket for each ticket no request would ever be a second one, and none would be refused;
        // a refusal shows that the unknown tickets are counted together.
        for (var i = 0; i < 40; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Routes.VersionFile);
            // Added without validation, so that HttpClient sends the value as it is instead of
            // parsing it as a standard Authorization header.
            request.Headers.TryAddWithoutValidation("Authorization", Routes.TicketScheme + Guid.NewGuid());
            using var response = await player.Http.SendAsync(request);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                refused++;
        }
        Assert.InRange(refused, 1, 40);
    }

    [Fact]
    public async Task TitleDataAndTheVersionFileChangeWhileRunning()
    {
        // A folder of its own for each run, since the test rewrites the file while the server is
        // reading its settings from it.
        var settings = Path.Combine(Directory.CreateTempSubdirectory("quorvale-settings-").FullName, "settings.json");
        await File.WriteAllTextAsync(
            settings,
            """{"Title":{"VersionFile":"1.0.0|1.0.1","Data":{"PlazaChannels":"A,B"}}}"""
        );
        await using var server = await TestServer.StartAsync(Backend.Sqlite, settingsFile: settings);
        using var player = server.NewPlayer();
        Assert.Equal("1.0.0|1.0.1", await player.Http.GetStringAsync(Routes.VersionFile));
        await File.WriteAllTextAsync(
            settings,
            """{"Title":{"VersionFile":"Disabled","Data":{"PlazaChannels":"A,B,C"},"StoreOpen":false}}"""
        );
        // The new settings take effect some time after the write, so the version file is polled
        // every 50 ms for up to ten seconds. The assertion after the loop then passes, or fails
        // showing the old value.
        var deadline = Environment.TickCount64 + 10_000;
        while (await player.Http.GetStringAsync(Routes.VersionFile) != "Disabled" && Environment.TickCount64 < deadline)
            await Task.Delay(50);
        Assert.Equal("Disabled", await player.Http.GetStringAsync(Routes.VersionFile));
        var data = await player.GetAsync<TitleDataReply>($"{Routes.TitleData}?keys=PlazaChannels,Missing");
        // A key that does not exist is left out of the reply and is no error: two keys are asked
        // for and one comes back. The player has not logged in yet, so title data is readable
        // without a ticket.
        Assert.Equal(new Dictionary<string, string> { ["PlazaChannels"] = "A,B,C" }, data.Data);
        // The purchase needs a logged-in player; without this, the refusal could be about the
        // login and not about the closed store.
        await player.LoginAsync();
        Assert.Equal(
            BackendErrorCode.StoreClosed,
            await Player.RefusalOf(() =>
                player.PostAsync<StorePurchase>(Routes.StorePurchases, new StorePurchaseRequest("t", "crystal_500"))
            )
        );
    }

    [Fact]
    public async Task PlainHttpFromAnotherMachineIsRefusedUnlessAllowed()
    {
        // Runs the guard alone on a made-up context, because a real connection from the test would
        // come from the local machine. The next step does nothing, and a new context has status
        // 200, so 200 means the guard did not refuse.
        static async Task<int> StatusFor(string remote, bool allow)
        {
            var context = new DefaultHttpContext();
            context.Connection.RemoteIpAddress = IPAddress.Parse(remote);
            context.Response.Body = new MemoryStream();
            var guard = new PlainHttpGuard(_ => Task.CompletedTask, new ServerOptions { AllowPlainHttp = allow });
            await guard.InvokeAsync(context);
            return context.Response.StatusCode;
        }
        Assert.Equal(403, await StatusFor("192.0.2.7", allow: false));
        Assert.Equal(200, await StatusFor("192.0.2.7", allow: true));
        Assert.Equal(200, await StatusFor("127.0.0.1", allow: false));
        Assert.Equal(200, await StatusFor("::1", allow: false));
    }

    [Fact]
    public async Task StartFailuresSayWhatIsWrongInOneLine()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        var time = TimeProvider.System;
        // The running server holds both a port and a database. The first attempt takes its port
        // with a different database, the second its database, so each failure has a single cause.
        var busyPort = server.Host.Address.Port;
        var elsewhere = await Backend.NewDatabaseAsync(Backend.Sqlite);
        var portInUse = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(TestServer.Options(elsewhere, time) with { Urls = $"http://127.0.0.1:{busyPort}" })
        );
        Assert.Contains("already in use", portInUse.Message);
        var sameProfile = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(TestServer.Options(server.Database, time))
        );
        Assert.Contains("already using", sameProfile.Message);

        // Binding to port 0 lets the system pick a free port. Once the listener stops, nothing
        // answers there, so the connection attempt fails; Timeout=2 limits the wait in case it is
        // not refused at once.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var closedPort = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var unreachable = $"Host=127.0.0.1;Port={closedPort};Username=u;Password=secret-word;Database=d;Timeout=2";
        var noDatabase = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(TestServer.Options(unreachable, time))
        );
        // The message must name the database and host so that the operator can find the mistake,
        // but never repeat the password from the connection string.
        Assert.StartsWith("Cannot open the database (PostgreSQL d on 127.0.0.1:", noDatabase.Message);
        Assert.DoesNotContain("secret-word", noDatabase.Message);
        Assert.DoesNotContain('\n', noDatabase.Message);

        // The database from the first attempt can be used again, as that start failed. Here the
        // options name no certificate for the https address.
        var noCertificate = await Assert.ThrowsAsync<ServerStartException>(() =>
            ServerHost.StartAsync(TestServer.Options(elsewhere, time) with { Urls = "https://127.0.0.1:0" })
        );
        Assert.StartsWith("Cannot serve HTTPS on https://127.0.0.1:0: ", noCertificate.Message);
        Assert.DoesNotContain('\n', noCertificate.Message);
    }

    [Fact]
    public async Task HttpsIsServedWithTheCertificateTheSettingsFileNames()
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-tls-").FullName;
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Valid from a day ago to a day ahead, so that the current time lies well inside the
        // period.
        using var certificate = request.CreateSelfSigned(
            TimeProvider.System.GetUtcNow().AddDays(-1),
            TimeProvider.System.GetUtcNow().AddDays(1)
        );
        var certificateFile = Path.Combine(folder, "cert.pem");
        var keyFile = Path.Combine(folder, "key.pem");
        await File.WriteAllTextAsync(certificateFile, certificate.ExportCertificatePem());
        await File.WriteAllTextAsync(keyFile, key.ExportPkcs8PrivateKeyPem());
        // Kestrel's own configuration section: the default certificate is given as two PEM files,
        // one for the certificate and one for its private key.
        var settings = Path.Combine(folder, "settings.json");
        await File.WriteAllTextAsync(
            settings,
            JsonSerializer.Serialize(
                new
                {
                    Kestrel = new
                    {
                        Certificates = new { Default = new { Path = certificateFile, KeyPath = keyFile } },
                    },
                }
            )
        );
        var database = await Backend.NewDatabaseAsync(Backend.Sqlite);
        await using var host = await ServerHost.StartAsync(
            TestServer.Options(database, TimeProvider.System, settingsFile: settings) with
            {
                Urls = "https://127.0.0.1:0",
            }
        );

        // Set during the TLS handshake; it stays null if no certificate was ever presented.
        string? served = null;
        using var handler = new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, presented, _, _) =>
            {
                served = presented?.Thumbprint;
                return served == certificate.Thumbprint;
            },
        };
        // Port 0 in the options leaves the choice to the system, so the real port is known only
        // from the started host's address.
        using var http = new HttpClient(handler) { BaseAddress = host.Address };
        Assert.Equal("https", host.Address.Scheme);
        Assert.True((await http.GetAsync(Routes.Health)).IsSuccessStatusCode);
        Assert.Equal(certificate.Thumbprint, served);
    }
}
