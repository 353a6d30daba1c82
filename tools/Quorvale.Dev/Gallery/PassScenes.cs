using Quorvale.Game.Rewards.Passes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The two passes and the gift box, new and well under way, and the town's buttons that open them.</summary>
public static class PassScenes
{
    private static readonly ScreenRoute Attendance = Taps(nameof(AttendancePassPopup), "Attendance Pass (Button)");
    private static readonly ScreenRoute GrowthWay = Taps(GrowthPassPopup.StoredName, "Growth Pass (Button)");
    private static readonly ScreenRoute GiftBox = Taps(GiftBoxPopup.StoredName, "Gift Box (Button)");

    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new(
            "AttendancePassNew",
            stage => Older(stage, 12).Let(_ => stage.Open(() => new AttendancePassPopup())),
            Attendance
        ),
        new("AttendancePassPremium", AttendancePassPremium, Attendance),
        new("GrowthPassBasic", stage => Company(stage, 27).Let(_ => stage.Open(GrowthPassPopup.Open)), GrowthWay),
        new("GrowthPassPremium", GrowthPassPremium, GrowthWay),
        new("GiftBoxWaiting", GiftBoxWaiting, GiftBox),
        new("GiftBoxFree", stage => Company(stage, 12).Let(_ => stage.Open(OpenGiftBox)), GiftBox),
        new("TownButtonsEarly", stage => Town(stage, 3)),
        new("TownButtonsLater", TownButtonsLater),
    ];

    private static void Let<T>(this T value, Action<T> open) => open(value);

    private static Company Company(GalleryStage stage, int level, params string[] items)
    {
        var company = GameOnStage.Prepare(stage);
        foreach (var item in items)
            ((OfflineModelHost)company.Host).Items[item] = 1;
        while (company.Level < level)
            company.UpgradeLevel();
        return company;
    }

    /// <summary>
    /// A company of an account made before the attendance pass's cut-off, logged in before the town loads: its button
    /// is offered to such accounts alone.
    /// </summary>
    private static Company Older(GalleryStage stage, int level, params string[] items)
    {
        RankingScenes.LogIn(stage, Game.Ui.Settings.Configurations.GetAttendancePassAccountsBefore().AddDays(-1));
        return Company(stage, level, items);
    }

    /// <summary>Four days claimed in the basic track, three in the premium one, and the next day not yet come.</summary>
    private static void AttendancePassPremium(GalleryStage stage)
    {
        var pass = Older(stage, 14, ItemNames.PremiumAttendancePass).AttendancePass;
        for (var day = 0; day < 4; day++)
        {
            pass.RewardBasicPass(day);
            if (day < 3)
                pass.RewardPremiumPass(day);
        }
        stage.Open(() => new AttendancePassPopup());
    }

    private static void GrowthPassPremium(GalleryStage stage)
    {
        var pass = Company(stage, 50, ItemNames.PremiumGrowthPass).GrowthPass;
        for (var tier = 0; tier < 6; tier++)
        {
            pass.RewardBasicPass(tier);
            pass.RewardPremiumPass(tier);
        }
        pass.RewardBasicPass(6);
        stage.Open(GrowthPassPopup.Open);
    }

    private static void GiftBoxWaiting(GalleryStage stage)
    {
        var company = Company(stage, 10);
        company.Timer.SetDelayFromNow(TimerKey.GiftBox, Game.Rewards.Passes.GiftBox.WaitingTime);
        stage.Open(OpenGiftBox);
    }

    private static object OpenGiftBox() =>
        AnimationPopupUIManager.Instance!.OpenUI(
            Quorvale.Engine.Markup.LayoutLibrary.Current!.Get(GiftBoxPopup.StoredName)
        );

    /// <summary>The town's own buttons over the layers: the quest guide early on, the reward icons later.</summary>
    private static void Town(GalleryStage stage, int level, Action<Company>? prepare = null)
    {
        var company = Company(stage, level);
        prepare?.Invoke(company);
        stage.ShowTown();
    }

    private static void TownButtonsLater(GalleryStage stage) =>
        Town(stage, 12, company => company.Timer.SetDelayFromNow(TimerKey.GiftBox, 5 * 3600 + 17 * 60));
}
