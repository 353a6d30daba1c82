using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Resources;
using Quorvale.Engine.Settings;
using Quorvale.Game.Backend;
using Quorvale.Game.Business;
using Quorvale.Game.Platform;
using Quorvale.Game.Plaza;
using Quorvale.Game.Plaza.Characters;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Rewards;
using Quorvale.Game.Rewards.Costumes;
using Quorvale.Game.Rewards.Gacha;
using Quorvale.Game.Rewards.Shop;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Screens.Town.Stores;
using Quorvale.Game.Session;
using Quorvale.Game.Tutorial;
using Quorvale.Game.Ui;
using Quorvale.Game.Ui.Dialogue;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model.Stores;
using Quorvale.Protocol;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Shell;

/// <summary>Puts the game on a running engine: its settings, texts, components and scenes, starting at the title.</summary>
public static class GameShell
{
    public const string SettingsFileName = "settings.json";

    public static void Start(FrameLoop loop, LayoutLibrary layouts, ResourceIndex resources, GameLaunch launch)
    {
        Prepare(loop, layouts.Kinds, resources, launch);
        Enter(loop);
    }

    /// <summary>
    /// What needs no style sheets: the launch, the settings, the texts and the game's element kinds. A window does
    /// this while its sheets are still being read, and then <see cref="Enter"/>s.
    /// </summary>
    public static void Prepare(FrameLoop loop, ElementKinds kinds, ResourceIndex resources, GameLaunch launch)
    {
        GameLaunch.Current = launch;
        // A run's inviter comes from its own launch's link alone.
        ThirdPartyManager.Reset();
        GameResources.Index = resources;
        loop.IsExpectedFailure = e => e is BackendException { Code: BackendErrorCode.ConnectionError };
        Configurations.Store = new StoredSettings(Path.Combine(launch.ProfileFolder, SettingsFileName), loop.Log);
        TextReader.ReloadTextData();
        DialogueReader.ReloadDialogueData();
        UiKinds.RegisterAll(kinds);
        ShellKinds.RegisterAll(kinds);
        TutorialKinds.RegisterAll(kinds);
        BusinessKinds.RegisterAll(kinds);
        SocialKinds.RegisterAll(kinds);
        ShopKinds.RegisterAll(kinds);
        GachaKinds.RegisterAll(kinds);
        CostumeKinds.RegisterAll(kinds);
        PlazaKinds.RegisterAll(kinds);
    }

    /// <summary>Registers the scenes made in code and loads the title, once the layouts are read.</summary>
    public static void Enter(FrameLoop loop)
    {
        GameScenes.Register(SceneNames.Tour, Plaza.Touring.TourScene.Build);
        GameScenes.Register(SceneNames.Plaza, PlazaScene.Build);
        GameScenes.Register(SceneNames.Tutorial, () => TutorialScene.Build(GameScenes.AddMainScreen));
        LinkScreens();
        loop.Scenes.Builder = GameScenes.Build;
        loop.Scenes.Load(SceneNames.Login);
    }

    /// <summary>
    /// The links between screens that cannot see each other, made here where both are visible. Joining twice is
    /// harmless: the shell starts once per game, and a process may start many games.
    /// </summary>
    public static void LinkScreens()
    {
        StoreSummaryPopup.StoreInformationRequested -= OpenStoreInformation;
        StoreSummaryPopup.StoreInformationRequested += OpenStoreInformation;
        GameManager.TutorialSceneLoaded.Unsubscribe(TutorialManager.CreateInstance);
        GameManager.TutorialSceneLoaded.Subscribe(TutorialManager.CreateInstance, CancellationToken.None);
        MochaInteractionPopup.OpenGacha = () => _ = new GachaPopup();
        PlazaPresence.SetFlag = (key, value) => RealtimeRoomManager.Instance?.SetProperty(key, PropertyValue.Of(value));
        PlazaPresence.ChangeCostume = avatar => RealtimeRoomManager.Instance?.ChangeCostume(avatar);
    }

    private static void OpenStoreInformation(Store store) => _ = new StoreInformationPopup(store);

    /// <summary>
    /// Before the process ends: keeps the loop running (the write's replies arrive on it) until what is unsaved has
    /// been written or the write has timed out.
    /// </summary>
    public static void WritePendingBeforeQuit(FrameLoop loop)
    {
        var write = UserDataManager.WritePendingAsync();
        while (!write.IsCompleted)
            loop.RunFrame();
    }
}
