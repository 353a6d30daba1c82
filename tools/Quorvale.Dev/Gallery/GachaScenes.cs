/*
 * Stages the draw popup, its table of chances and its results, each over a freshly prepared game.
 * The results show fixed cases rather than real draws, so the same prizes appear on every run.
 */
using Quorvale.Game.Rewards.Gacha;
using Quorvale.Model.Contents;

namespace Quorvale.Dev.Gallery;

/// <summary>The draw at its start and far in, the chances table, and both results after their reveal.</summary>
public static class GachaScenes
{
    public static readonly IReadOnlyList<GalleryScene> All =
    [
        new("Gacha", stage => Draw(stage, 0)),
        new("GachaFarIn", stage => Draw(stage, 620)),
        new(
            "GachaProbability",
            stage =>
            {
                GameOnStage.Prepare(stage);
                _ = new GachaProbabilityPopup();
            }
        ),
        new(
            "GachaResult",
            stage =>
            {
                GameOnStage.Prepare(stage);
                GachaResultPopup.Open(Gacha.GetCase(3));
                // Lets the reveal play out, so that the picture shows the finished result.
                stage.Settle();
            }
        ),
        new(
            "MultipleGachaResult",
            stage =>
            {
                GameOnStage.Prepare(stage);
                MultipleGachaResultPopup.Open([
                    Gacha.GetCase(1),
                    Gacha.GetCase(5),
                    Gacha.GetCase(10),
                    Gacha.GetCase(13),
                ]);
                stage.Settle();
            }
        ),
    ];

    /// <summary>The draw after <paramref name="draws"/> draws, with tickets to spare.</summary>
    private static void Draw(GalleryStage stage, int draws)
    {
        var company = GameOnStage.Prepare(stage);
        // Adds 24 tickets beyond the draws to be made: GachaFarIn gets 644 for its 620, and the
        // opening scene, which draws nothing, gets 24.
        company.Gacha.AddTicket(draws + 24);
        if (draws > 0)
            company.Gacha.DrawAndGetResults(draws);
        _ = new GachaPopup();
    }
}
