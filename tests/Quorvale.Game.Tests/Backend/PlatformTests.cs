/*
 * Tests platform helpers without a frame loop: which server addresses are accepted, how the device
 * secret is kept, how an invite link yields its recommender, and when notification permission is
 * asked for. Temporary folders, fixed addresses and lambdas take the place of the machine's own
 * state. Where a helper remembers something, the test calls it twice and compares.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Tests.Ui;

namespace Quorvale.Game.Tests.Backend;

[Collection(UiSceneCollection.Name)]
public sealed class PlatformTests
{
    /// <summary>
    /// Loopback hosts may use plain HTTP and other hosts need HTTPS or the flag; the flag lifts
    /// nothing else, so ftp on loopback stays refused with it set.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", false, true)]
    [InlineData("http://localhost:5080/", false, true)]
    [InlineData("http://[::1]:5080", false, true)]
    [InlineData("https://quorvale.example", false, true)]
    [InlineData("http://quorvale.example", false, false)]
    [InlineData("http://quorvale.example", true, true)]
    [InlineData("ftp://127.0.0.1", true, false)]
    [InlineData("not an address", true, false)]
    public void PlainHttpIsForThisMachineUnlessAllowed(string address, bool allowPlainHttp, bool accepted)
    {
        if (accepted)
            Assert.Equal('/', ServerAddress.Parse(address, allowPlainHttp).AbsoluteUri[^1]);
        else
            Assert.Throws<ArgumentException>(() => ServerAddress.Parse(address, allowPlainHttp));
    }

    [Fact]
    public void TheDeviceSecretIsMadeOnceAndOnlyItsOwnerCanReadIt()
    {
        var profile = Directory.CreateTempSubdirectory("quorvale-profile-").FullName;
        var secret = DeviceSecret.LoadOrCreate(profile);
        Assert.Equal(secret, DeviceSecret.LoadOrCreate(profile));
        Assert.Equal(64, secret.Length);
        // File.GetUnixFileMode throws on Windows, so the mode is checked only elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(profile, DeviceSecret.FileName))
            );
    }

    /// <summary>
    /// A null recommender means that the link must be ignored, leaving the value the manager
    /// already had.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/invite/ABC123", "ABC123")]
    [InlineData("http://127.0.0.1:5080/elsewhere/ABC123", null)]
    [InlineData("http://127.0.0.1:5080/invite/", null)]
    [InlineData("garbage", null)]
    public void AnInviteLinkNamesTheInviter(string link, string? recommender)
    {
        var manager = new ThirdPartyManager(new Uri("http://127.0.0.1:5080/"));
        var before = manager.Recommender;
        manager.OnDeepLinkReceived(link);
        Assert.Equal(recommender ?? before, manager.Recommender);
    }

    [Fact]
    public async Task TheOwnInviteLinkOpensBackIntoTheReferral()
    {
        var manager = new ThirdPartyManager(new Uri("http://127.0.0.1:5080/"));
        var link = await manager.GetInviteLink("T42");
        // Same compares references, so the second call must hand back the stored string and not
        // build an equal one.
        Assert.Same(link, await manager.GetInviteLink("T42"));
        manager.OnDeepLinkReceived(link);
        Assert.Equal("T42", manager.Recommender);
    }

    [Fact]
    public void NotificationsAreAskedForOnceAndNotAtAllWhereAlreadyAllowed()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var settings = new Engine.Settings.StoredSettings(Path.Combine(folder, "settings.json"));
            var asked = 0;
            // Where permission is already granted, nothing is asked and nothing is recorded, so
            // the setting still reads as its default 0.
            PermissionRequester.Run(settings, _ => true, _ => asked++);
            Assert.Equal((0, 0), (asked, settings.GetInt(PermissionRequester.RequestedSetting, 0)));

            // The first of these two runs asks and records 1; the second finds that and stays
            // silent, so the count ends at 1.
            PermissionRequester.Run(settings, _ => false, _ => asked++);
            PermissionRequester.Run(settings, _ => false, _ => asked++);
            Assert.Equal((1, 1), (asked, settings.GetInt(PermissionRequester.RequestedSetting, 0)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
