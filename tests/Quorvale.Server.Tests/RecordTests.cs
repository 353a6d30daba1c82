/*
 * Checks how player records are stored and read over HTTP: whole writes, refused bodies, ordering
 * by sequence number, storage errors, and the Tour that other players may read. Each test starts
 * its own server and works through logged-in Player objects; PutRawAsync goes beneath the typed
 * client to send bytes it would not produce. The server derives Tour from the owner's Company
 * record, so those tests write Company as one player and read Tour as another. Tests that take a
 * kind run on each backend in Backend.Both, the others on SQLite.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Data.Sqlite;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;
using Quorvale.Server.Records;
using Quorvale.Server.Tests.Support;

namespace Quorvale.Server.Tests;

public class RecordTests
{
    /// <summary>
    /// Irregular on purpose, so that the tour has something to drop: a store whose x is a string, a
    /// bare 5 among the stores, a string and a fraction among the unlocked types, growth given
    /// twice, and fields such as cash, debt and fuel that visitors must not see.
    /// </summary>
    private const string Company = """
        {"cash":123,"builtStores":[{"x":2,"y":3,"type":4,"level":7,"employees":[1,2]},{"x":"4","y":4,"type":1},5],
         "builtLandscapes":[{"x":9,"y":9,"type":1}],"unlockedGameContentTypes":[0,"Bank",7.5,7],
         "growth":[],"growth":{"state":3,"knowhow":5},"garage":{"level":2,"fuel":9},"debt":55}
        """;

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AWriteLandsWholeAndMissingKeysAreAbsent(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        Assert.Empty(await player.ReadAsync("Company", "QuestStatus"));
        var records = new Dictionary<string, string> { ["Company"] = Company, ["QuestStatus"] = """{"Items":[]}""" };
        Assert.True((await player.WriteAsync(1, records)).Applied);
        // MineRoomStatus was not written. The dictionaries must match exactly, so its key has to
        // be missing from the reply, not present with an empty value.
        Assert.Equal(records, await player.ReadAsync("Company", "QuestStatus", "MineRoomStatus"));
    }

    /// <summary>A record longer than a piece reads back as it was, a surrogate pair across two pieces too.</summary>
    [Fact]
    public async Task ALongRecordReadsBackAsItWasWritten()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var player = await server.NewPlayer().LoginAsync();
        // After 4095 letters the emoji takes UTF-16 units 4096 and 4097, so a cut after 4096 units
        // falls inside its surrogate pair. The repeated tail adds 24,000 units of quotes,
        // backslashes, line breaks and multi-byte letters, which must survive JSON escaping. The
        // empty MineRoomStatus is a stored value and must read back as empty, not as absent.
        var records = new Dictionary<string, string>
        {
            ["QuestStatus"] =
                new string('a', 4095) + "\U0001F436" + string.Concat(Enumerable.Repeat("\"\\<&>\u00e9\u3042\n", 3000)),
            ["MineRoomStatus"] = "",
        };
        await player.WriteAsync(1, records);
        Assert.Equal(records, await player.ReadAsync("QuestStatus", "MineRoomStatus"));
    }

    /// <summary>A save's body read as raw bytes: what is not a write of records, or not text, is refused whole.</summary>
    [Theory]
    [InlineData("""{"Sequence":1,"Records":{"QuestStatus":"{}"},"spare":[1,{"a":2}]}""", BackendErrorCode.Success)]
    [InlineData("""{"sequence":1,"records":{"QuestStatus":null}}""", BackendErrorCode.InvalidRequest)]
    [InlineData("""{"sequence":1,"records":{"QuestStatus":{}}}""", BackendErrorCode.InvalidRequest)]
    [InlineData("""{"sequence":1}""", BackendErrorCode.InvalidRequest)]
    [InlineData("""{"sequence":"1","records":{"QuestStatus":"{}"}}""", BackendErrorCode.InvalidRequest)]
    [InlineData("""{"sequence":1,"records":{"QuestStatus":"{}"}} []""", BackendErrorCode.InvalidRequest)]
    [InlineData("""{"sequence":1,"records":{"QuestStatus":"\ud800"}}""", BackendErrorCode.InvalidRequest)]
    [InlineData("""{"sequence":1,"records":{"Quest Status":"{}"}}""", BackendErrorCode.InvalidRequest)]
    [InlineData("[]", BackendErrorCode.InvalidRequest)]
    public async Task ABodyThatIsNoWriteOfRecordsIsRefused(string body, BackendErrorCode expected)
    {
        // The accepted case shows that property names match in either case and that an unknown
        // property is skipped. The others each break one thing: a null or object value, no
        // records, a quoted sequence, text after the body, a lone surrogate, a space in a key, or
        // an array at the top.
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var player = await server.NewPlayer().LoginAsync();
        Assert.Equal(expected, await PutRawAsync(player, Encoding.UTF8.GetBytes(body)));
        // 0xC3 opens a two-byte UTF-8 character, but 0x28 cannot continue one, so the body is not
        // valid UTF-8. It is built from bytes because a string could not carry this. The space
        // before the closing quotes keeps the literal's last quote apart from its delimiter.
        byte[] notText = [.. """{"sequence":1,"records":{"QuestStatus":" """u8, 0xC3, 0x28, .. "\"}}"u8];
        Assert.Equal(BackendErrorCode.InvalidRequest, await PutRawAsync(player, notText));
        // The limit counts characters, not bytes. This letter takes three bytes in UTF-8, so with
        // a limit of 300 there would be 101 letters in 303 bytes, and that must pass. The
        // serializer also escapes each letter to six bytes, so the body is about twice the limit.
        var wide = new string('\u3042', RecordEndpoints.MaxValueLength / 3 + 1);
        var within = JsonSerializer.SerializeToUtf8Bytes(new RecordWrite(2, new() { ["QuestStatus"] = wide }));
        Assert.Equal(BackendErrorCode.Success, await PutRawAsync(player, within));
        Assert.Equal(wide, (await player.ReadAsync("QuestStatus"))["QuestStatus"]);
        // One character over the limit gets its own code, RequestTooLarge, distinct from a
        // malformed body.
        var tooLong = new string('a', RecordEndpoints.MaxValueLength + 1);
        var over = JsonSerializer.SerializeToUtf8Bytes(new RecordWrite(3, new() { ["QuestStatus"] = tooLong }));
        Assert.Equal(BackendErrorCode.RequestTooLarge, await PutRawAsync(player, over));
    }

    /// <summary>
    /// Sends the bytes with the player's own ticket and turns the answer into a code: any success
    /// status becomes Success, otherwise the code is read from the error body. A 500 fails the
    /// test, since a bad body must be refused deliberately and not by an unhandled failure.
    /// </summary>
    private static async Task<BackendErrorCode> PutRawAsync(Player player, byte[] body)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new("application/json");
        using var response = await player.Http.PutAsync(Routes.Records, content);
        if (response.IsSuccessStatusCode)
            return BackendErrorCode.Success;
        Assert.NotEqual(500, (int)response.StatusCode);
        return (await response.Content.ReadFromJsonAsync<ErrorReply>())!.ToCode();
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task AnOlderWriteNeverLandsOverANewerOne(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var player = await server.NewPlayer().LoginAsync();
        await player.WriteAsync(5, new() { ["Company"] = """{"cash":5}""" });
        // A lower sequence is not an error: the reply says it was not applied and the stored value
        // stays. An equal sequence is applied, so a client may send the same write again and still
        // be told it landed.
        Assert.False((await player.WriteAsync(4, new() { ["Company"] = """{"cash":4}""" })).Applied);
        Assert.True((await player.WriteAsync(5, new() { ["Company"] = """{"cash":5}""" })).Applied);
        Assert.Equal("""{"cash":5}""", (await player.ReadAsync("Company"))["Company"]);
    }

    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task OthersSeeOnlyTheTourCutFromTheCompany(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var owner = await server.NewPlayer().LoginAsync();
        using var visitor = await server.NewPlayer().LoginAsync();
        await owner.WriteAsync(1, new() { ["Company"] = Company, ["QuestStatus"] = "{}" });
        var seen = (
            await visitor.GetAsync<RecordsReply>(
                $"{Routes.ReadOnlyRecords}?player={owner.Id}&keys=Tour,Company,QuestStatus"
            )
        ).Records;
        // Company and QuestStatus exist but belong to someone else. They are left out of the reply
        // without the request being refused.
        Assert.Equal(["Tour"], seen.Keys);
        var tour = JsonNode.Parse(seen["Tour"])!.AsObject();
        Assert.Equal(
            ["builtStores", "builtLandscapes", "unlockedGameContentTypes", "growth", "garage"],
            tour.Select(p => p.Key)
        );
        // Of three entries one remains, cut to position and type: the second has the string "4" as
        // x, and the third is no object. In the same way "Bank" and 7.5 fall out of the unlocked
        // types.
        Assert.Equal("""[{"x":2,"y":3,"type":4}]""", tour["builtStores"]!.ToJsonString());
        Assert.Equal("[0,7]", tour["unlockedGameContentTypes"]!.ToJsonString());
        // Growth appears twice in the record, first as an array. The later object is used, without
        // its knowhow.
        Assert.Equal("""{"state":3}""", tour["growth"]!.ToJsonString());
        Assert.Equal("""{"level":2}""", tour["garage"]!.ToJsonString());
        // A value that is not valid JSON can still be written. It leaves no tour at all, so the
        // one cut from the first write must not linger.
        await owner.WriteAsync(2, new() { ["Company"] = "[1" });
        Assert.Empty(
            (await visitor.GetAsync<RecordsReply>($"{Routes.ReadOnlyRecords}?player={owner.Id}&keys=Tour")).Records
        );
        Assert.Equal(
            BackendErrorCode.InvalidRequest,
            await Player.RefusalOf(() => owner.WriteAsync(2, new() { ["Tour"] = "{}" }))
        );
    }

    /// <summary>
    /// A company as no game makes it: 2,000 stores on one cell and 2,000 landscapes on another, more stores than the
    /// cap and more clock towers than a town may have, on cells of their own. A visitor would build every one.
    /// </summary>
    [Theory, MemberData(nameof(Backend.Both), MemberType = typeof(Backend))]
    public async Task TheTourHoldsNoMoreThanATownCan(string kind)
    {
        await using var server = await TestServer.StartAsync(kind);
        using var owner = await server.NewPlayer().LoginAsync();
        using var visitor = await server.NewPlayer().LoginAsync();
        var crowded = Enumerable.Repeat("""{"x":1,"y":1,"type":3}""", 2000);
        // Seventy stores on separate cells in rows 2 to 9, clear of row 1. The type runs from 0 to
        // 16, and 16 comes up at indexes 16, 33, 50 and 67.
        var spread = Enumerable
            .Range(0, 70)
            .Select(i => $$"""{"x":{{i % 9 + 1}},"y":{{i / 9 + 2}},"type":{{i % 17}}}""");
        // Nine towers along row 1. Cell 1 is taken by a store and cell 2 by a landscape, so the
        // first that fits stands at x = 3.
        var towers = Enumerable.Range(1, 9).Select(x => $$"""{"x":{{x}},"y":1,"type":3}""");
        var company = $$"""
            {"builtStores":[{{string.Join(',', crowded.Concat(spread))}}],
             "builtLandscapes":[{{string.Join(
                ',',
                Enumerable.Repeat("""{"x":2,"y":1,"type":0}""", 2000).Concat(towers)
            )}}],
             "unlockedGameContentTypes":[7,7,7,8,1]}
            """;
        await owner.WriteAsync(1, new() { ["Company"] = company });

        var tour = JsonNode.Parse(
            (await visitor.GetAsync<RecordsReply>($"{Routes.ReadOnlyRecords}?player={owner.Id}&keys=Tour")).Records[
                "Tour"
            ]
        )!;
        var stores = tour["builtStores"]!.AsArray().Select(Cell).ToList();
        var landscapes = tour["builtLandscapes"]!.AsArray().Select(Cell).ToList();
        // Across both lists together, there must be as many distinct cells as buildings.
        Assert.Equal(
            stores.Count + landscapes.Count,
            stores.Concat(landscapes).Select(b => (b.X, b.Y)).Distinct().Count()
        );
        // One store remains of the 2,000 on the shared cell, and 66 of the spread ones have a type
        // that is kept. These 67 are cut to 64.
        Assert.Equal(64, stores.Count);
        Assert.Equal((1, 1, 3), stores[0]);
        // Index 16 comes well before the cap, so its absence is due to its type and not to the
        // cut.
        Assert.DoesNotContain(stores, s => s.Type == 16);
        Assert.Equal([(2, 1, 0), (3, 1, 3)], landscapes);
        // Repeats collapse, 8 is dropped, and the order of the rest is kept.
        Assert.Equal("[7,1]", tour["unlockedGameContentTypes"]!.ToJsonString());
    }

    /// <summary>
    /// The casts throw when a field is missing or not an integer, so reading a cell also checks its
    /// shape.
    /// </summary>
    private static (int X, int Y, int Type) Cell(JsonNode? building) =>
        ((int)building!["x"]!, (int)building["y"]!, (int)building["type"]!);

    [Fact]
    public async Task AStorageErrorIsAnErrorNeverNoRecord()
    {
        await using var server = await TestServer.StartAsync(Backend.Sqlite);
        using var player = await server.NewPlayer().LoginAsync();
        // Renaming the table under the running server makes its queries fail. An absent key means
        // a record was not written, so a failed read that returned an empty reply would pass for a
        // player without a save.
        await using (var connection = new SqliteConnection(server.Database))
            await connection.ExecuteAsync("ALTER TABLE records RENAME TO records_lost");
        Assert.Equal(BackendErrorCode.StorageUnavailable, await Player.RefusalOf(() => player.ReadAsync("Company")));
        Assert.Equal(
            BackendErrorCode.StorageUnavailable,
            await Player.RefusalOf(() => player.WriteAsync(1, new() { ["Company"] = "{}" }))
        );
    }
}
