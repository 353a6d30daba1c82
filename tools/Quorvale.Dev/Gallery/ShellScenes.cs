using Quorvale.Game.Backend;
using Quorvale.Game.Platform;
using Quorvale.Game.Shell;

namespace Quorvale.Dev.Gallery;

/// <summary>The first start's money scale, and the hub's popups: the menu, the work list, the settings and the
/// request for a review.</summary>
public static class ShellScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("MoneyScaleSelection", stage => stage.Show("MoneyScaleSelection")),
        new("Menu", stage => Open(stage, () => new MenuPopup())),
        new("Work", stage => Open(stage, () => new WorkPopup())),
        new("WorkOutside", stage => Open(stage, () => new WorkOutsidePopup())),
        new("ConfigurationSettings", stage => Open(stage, () => new ConfigurationSettingsPopup())),
        new("ReviewRequest", stage => Open(stage, () => new ReviewRequestPopup(new NoReviewService()))),
    ];

    private static void Open(GalleryStage stage, Func<object> open)
    {
        GameOnStage.Prepare(stage);
        _ = open();
    }
}
