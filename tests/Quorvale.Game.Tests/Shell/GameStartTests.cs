using Quorvale.Game.Backend;
using Quorvale.Game.Session;
using Quorvale.Game.Shell;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;
using Quorvale.Server;

namespace Quorvale.Game.Tests.Shell;

/// <summary>The real game on its embedded server, from a fresh profile's title to the town, by taps alone.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class GameStartTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvale-start-").FullName;
    private ServerHost server = null!;

    public async ValueTask InitializeAsync() =>
        server = await ServerHost.StartAsync(
            new ServerOptions
            {
                Urls = "http://127.0.0.1:0",
                Database = $"Data Source={Path.Combine(folder, "server.db")}",
                RequestsPerSecond = 0,
                Embedded = true,
            }
        );

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    private HeadlessGame Start(string profile = "fresh") =>
        new(
            new GameLaunch { ProfileFolder = Path.Combine(folder, profile), Server = Task.FromResult(server.Address) },
            655,
            1420
        );

    [Fact]
    public void A_fresh_profile_reaches_the_town_by_taps()
    {
        using var game = Start();
        game.Runner()
            .RunAll(
                new StringReader(
                    """
                    until "English"
                    tap "English"
                    tap "Confirm (Button)"
                    until "Tap To Start (Button)"
                    tap "Tap To Start (Button)"
                    until "Money Scale Selection (Image)"
                    tap "One (Toggle)"
                    tap "Submit (Button)"
                    until "Banners"
                    """
                )
            );
        Assert.Equal(SceneNames.Main, game.Session.Loop.Scenes.ActiveName);
        Assert.Equal(MoneyScale.DividedByThousand, Configurations.GetMoneyScale());
        Assert.Equal(0, Company.Instance.Level);
        Assert.False(string.IsNullOrEmpty(AccountManager.Instance.BackendId));
        Assert.True(game.Errors.Count == 0, string.Join("\n\n", game.Errors));
    }
}
