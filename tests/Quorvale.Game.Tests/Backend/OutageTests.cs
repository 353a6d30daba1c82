/*
 * Stops and restarts a real in-process server, whose port and database outlast the stop, to check
 * that the game pauses, resumes unaided and saves the cash added in between.
 */
using Quorvale.Engine.Loop;
using Quorvale.Game.Backend;
using Quorvale.Game.Tests.Ui;
using Quorvale.Model;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class OutageTests
{
    [Fact]
    public async Task WithTheServerStoppedTheGamePausesAndGoesOnByItselfWhenItIsBack()
    {
        await using var server = await LiveServer.StartAsync();
        using var world = new BackendWorld(new ScriptedHandler());
        using var client = await server.LoginAsync(world, "ann");
        UserDataManager.CreateInstance(world, world.Screens, world.Session.Lifetime);
        await world.RunAsync(() => UserDataManager.Instance.InitiateAsync());

        await server.StopAsync();
        Company.Instance.Cash += 1234;
        await world.StepUntilAsync(() => world.Screens.IsNetworkAlertShown);
        Assert.Equal(0, FrameLoop.Current.Time.TimeScale);
        // Unscaled time still runs at time scale 0, so these three seconds pass and show that the
        // alert stays up.
        await world.StepSecondsAsync(3);
        Assert.True(world.Screens.IsNetworkAlertShown);

        await server.StartAgainAsync();
        await world.StepUntilAsync(() => !world.Screens.IsNetworkAlertShown);
        Assert.Equal(1, FrameLoop.Current.Time.TimeScale);
        // Read back from the server, since the company in memory would hold the new cash even if
        // nothing had been saved.
        var saved = await world.RunAsync(() => BackendManager.Instance.GetUserDataAsync([UserDataSnapshot.CompanyKey]));
        Assert.Equal(Company.Instance.Cash, SavedRecords.Read<Company>(saved[UserDataSnapshot.CompanyKey]).Cash);
    }
}
