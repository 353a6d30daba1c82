/*
 * Lists the gallery scenes for the shell's popups, each a name, a staging callback and, for some,
 * the taps that lead to the same screen. The money scale is shown on the stage directly, with no
 * company prepared. The other scenes pass through Open, which prepares a company, lifts its level
 * if asked, and only then hands the stage a factory for the popup.
 */
using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Shell;
using static Quorvale.Dev.Gallery.GalleryScene;

namespace Quorvale.Dev.Gallery;

/// <summary>The first start's money scale, and the hub's popups: the menu, the work list, the settings and the
/// request for a review.</summary>
public static class ShellScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("MoneyScaleSelection", stage => stage.Show("MoneyScaleSelection")),
        new("Menu", stage => Open(stage, () => new MenuPopup()), Taps(nameof(MenuPopup), "Menu (Button)")),
        new("Work", stage => Open(stage, () => new WorkPopup()), Taps(nameof(WorkPopup), "Work (Button)")),
        new(
            "WorkOutside",
            stage => Open(stage, () => new WorkOutsidePopup(), level: 12),
            Taps(nameof(WorkOutsidePopup), "Work Outside (Button)")
        ),
        new(
            "ConfigurationSettings",
            stage => Open(stage, () => new ConfigurationSettingsPopup()),
            Taps(nameof(ConfigurationSettingsPopup), "Menu (Button)", "configuration-settings-button")
        ),
        new("ReviewRequest", stage => Open(stage, () => new ReviewRequestPopup(new NoReviewService()))),
    ];

    private static void Open(GalleryStage stage, Func<object> open, int level = 0)
    {
        var company = GameOnStage.Prepare(stage);
        // Levels are climbed one at a time through UpgradeLevel. WorkOutside asks for 12; the
        // default 0 adds no levels.
        while (company.Level < level)
            company.UpgradeLevel();
        stage.Open(open);
    }
}
