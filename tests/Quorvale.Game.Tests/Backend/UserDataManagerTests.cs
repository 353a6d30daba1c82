/*
 * Drives the saving of player data against scripted HTTP answers and a stepped game loop, then
 * counts and compares the requests that were sent. A shared helper loads a new player first; each
 * test then changes the company's cash to ask for an upload and steps time until the write cycle
 * has run. Three kinds of outcome are covered: writes that succeed, failures that pause the game
 * and are retried, and errors that end uploading. The managers and the company are reached through
 * static instances, so each test builds a new world before it touches them.
 */
using System.Net;
using System.Text.Json;
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class UserDataManagerTests
{
    private const string Write = "PUT /records";
    private const string Read = "GET /records";

    /// <summary>
    /// Both answers are scripted before loading starts, because loading sends the read at once. The
    /// empty record list makes the player a new one. The caller owns the returned world and must
    /// dispose it.
    /// </summary>
    private static async Task<BackendWorld> LoadedAsync(ScriptedHandler handler)
    {
        handler.Answer(Read, new RecordsReply([]));
        handler.Answer(Write, new RecordWriteReply(true));
        var world = new BackendWorld(handler);
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);
        await world.RunAsync(() => UserDataManager.Instance.InitiateAsync());
        return world;
    }

    /// <summary>
    /// Reads the number in the request body that orders one snapshot against another.
    /// </summary>
    private static long SequenceOf(string body) =>
        JsonDocument.Parse(body).RootElement.GetProperty("sequence").GetInt64();

    [Fact]
    public async Task ANewPlayerGetsANewCompanyAndABurstCostsOneWrite()
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        Assert.Equal(0, Company.Instance.Level);
        Assert.NotEmpty(Quorvale.Model.Contents.Quests.QuestManager.Instance.QuestsById);

        // No frame is stepped between the ten changes, so they all fall into the same upload cycle
        // and three seconds later just one write has gone out.
        for (var i = 0; i < 10; i++)
            Company.Instance.Cash += 1;
        await world.StepSecondsAsync(3);
        Assert.Equal(1, handler.Count(Write));
        var records = JsonDocument.Parse(handler.Requests.Last().Body).RootElement.GetProperty("records");
        // The comparison is ordered, so this fixes the order of the records in the body as well as
        // their names.
        Assert.Equal(
            ["Company", "QuestStatus", "AchievementStatus", "MineRoomStatus"],
            records.EnumerateObject().Select(p => p.Name)
        );
    }

    [Fact]
    public async Task ARequestDuringACycleCausesExactlyOneMoreWithAFreshSnapshot()
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        Company.Instance.Cash += 1;
        // Waiting for the first request puts the next two changes after its snapshot was taken.
        // They must share the second write, which makes two in total, not three.
        await world.StepUntilAsync(() => handler.Count(Write) == 1);
        Company.Instance.Cash += 1;
        Company.Instance.Cash += 1;
        await world.StepSecondsAsync(6);
        Assert.Equal(2, handler.Count(Write));
        var bodies = handler.Requests.Where(r => r.Call == Write).Select(r => r.Body).ToArray();
        // The higher sequence and the different body show that the second write took a new
        // snapshot instead of repeating the first.
        Assert.True(SequenceOf(bodies[1]) > SequenceOf(bodies[0]));
        Assert.NotEqual(bodies[0], bodies[1]);
    }

    [Fact]
    public async Task ATimedOutWritePausesTheGameAndTheSameSnapshotIsSentAgain()
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        // This task stays open until the test completes it, so the write gets no answer and must
        // run into its time-out.
        var stalled = new TaskCompletionSource<HttpResponseMessage>();
        handler.Answer(Write, _ => stalled.Task);
        Company.Instance.Cash += 1;
        await world.StepUntilAsync(() => handler.Count(Write) == 1);
        // The clock holds while the write is on the wire: run out its time-out, then let that reach the game.
        await world.StepSecondsAsync(UserDataManager.WriteTimeout.TotalSeconds, holdForWire: false);
        await world.SettleUntilAsync(() => world.Screens.IsNetworkAlertShown);
        // A time scale of 0 is the pause; 1 is normal speed.
        Assert.Equal(0, FrameLoop.Current.Time.TimeScale);

        // Later writes get the good answer, while the stalled one is completed with a late reply
        // of its own. The game must recover from the retry.
        handler.Answer(Write, new RecordWriteReply(true));
        stalled.SetResult(ScriptedHandler.Json(new RecordWriteReply(false)));
        await world.StepUntilAsync(() => world.Screens.Alert is null && FrameLoop.Current.Time.TimeScale == 1);
        var bodies = handler.Requests.Where(r => r.Call == Write).Select(r => r.Body).ToArray();
        Assert.True(bodies.Length >= 2);
        // Whole bodies are compared, sequence included, so a retry that took a new snapshot or a
        // new number would fail here.
        Assert.All(bodies, body => Assert.Equal(bodies[0], body));
    }

    [Fact]
    public async Task AFailureBehindAnotherAlertPausesWithoutTheNetworkAlertAndLeavesThatAlert()
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        handler.Refuse(Write, BackendErrorCode.StorageUnavailable);
        // The other alert must be open before the write fails, so that the failure finds the
        // screen taken.
        world.Screens.OpenConfirmAlert("other");
        Company.Instance.Cash += 1;
        // The second request proves that the upload is being retried although no network alert
        // could be shown.
        await world.StepUntilAsync(() => handler.Count(Write) >= 2);
        Assert.Equal(0, FrameLoop.Current.Time.TimeScale);
        handler.Answer(Write, new RecordWriteReply(true));
        await world.StepUntilAsync(() => FrameLoop.Current.Time.TimeScale == 1);
        // Recovery closes the network alert in the test above; here it must not close an alert
        // that it did not open.
        Assert.Equal("other", world.Screens.Alert);
    }

    [Theory]
    [InlineData(BackendErrorCode.LoginEnded)]
    [InlineData(BackendErrorCode.AccountDeleted)]
    public async Task AnErrorThatCannotClearStopsTheUploadsAndGoesToTheTitle(BackendErrorCode code)
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        handler.Refuse(Write, code);
        Company.Instance.Cash += 1;
        // Five seconds leave room for a retry, so a count of one shows that these codes are not
        // retried, unlike a storage failure.
        await world.StepSecondsAsync(5);
        Assert.Equal(1, handler.Count(Write));
        Assert.Equal(1, world.Screens.TitleLoads);
        // The game must not be left paused when it returns to the title.
        Assert.Equal(1, FrameLoop.Current.Time.TimeScale);
        Assert.True(UserDataManager.Instance.IsStopped);
        // A change made after the stop must not start the uploads again.
        Company.Instance.Cash += 1;
        await world.StepSecondsAsync(3);
        Assert.Equal(1, handler.Count(Write));
    }

    [Fact]
    public async Task QuittingWritesWhatIsPendingAtOnce()
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        // With nothing changed since loading, the flush reports success without sending a request.
        Assert.True(await world.RunAsync(() => UserDataManager.Instance.FlushAsync()));
        Assert.Equal(0, handler.Count(Write));
        Company.Instance.Cash += 5;
        Assert.True(await world.RunAsync(() => UserDataManager.Instance.FlushAsync()));
        Assert.Equal(1, handler.Count(Write));
        var written = JsonDocument.Parse(handler.Requests.Last().Body).RootElement.GetProperty("records");
        // The company travels as a string inside the JSON body, so it is compared with the saved
        // text itself and not as nested JSON.
        Assert.Equal(SavedRecords.Write(Company.Instance), written.GetProperty("Company").GetString());
    }

    [Fact]
    public async Task AFailedLoadMakesNoCompanyAndWritesNothing()
    {
        var handler = new ScriptedHandler();
        handler.Answer(
            Read,
            _ =>
                Task.FromResult(
                    ScriptedHandler.Json(
                        ErrorReply.Of(BackendErrorCode.StorageUnavailable, ""),
                        HttpStatusCode.ServiceUnavailable
                    )
                )
        );
        // Writes would be accepted, so a count of zero can only come from the manager holding them
        // back.
        handler.Answer(Write, new RecordWriteReply(true));
        using var world = new BackendWorld(handler);
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);
        var failure = await Assert.ThrowsAsync<Quorvale.Game.Platform.BackendException>(() =>
            world.RunAsync(() => UserDataManager.Instance.InitiateAsync())
        );
        Assert.Equal("StorageUnavailable", failure.Message);
        // After a failed load there is no player state to save, and a write could replace records
        // that were never read. Even a direct request for an upload must therefore send nothing.
        UserDataManager.Instance.TryUploadDataAsync();
        await world.StepSecondsAsync(3);
        Assert.Equal(0, handler.Count(Write));
    }

    [Fact]
    public async Task DeletingTheAccountEndsTheSessionsUploads()
    {
        var handler = new ScriptedHandler();
        using var world = await LoadedAsync(handler);
        handler.Answer(
            "POST /functions/DeleteTitlePlayerAccount",
            _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NoContent))
        );
        AccountManager.CreateInstance(world.Client);
        await world.RunAsync(() => AccountManager.Instance.DeleteAccountAsync());
        // The same lifetime token was given to the data manager on loading, so cancelling it is
        // what ties the deletion to the end of the uploads.
        Assert.True(world.Session.Lifetime.IsCancellationRequested);
        // This change would cause a write in a live session, as the burst test shows.
        Company.Instance.Cash += 1;
        await world.StepSecondsAsync(3);
        Assert.Equal(0, handler.Count(Write));
    }
}
