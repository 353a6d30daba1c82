/*
 * Shows the prize table for one level at a time and lets the player page through the levels. It
 * starts at the company's current level, and Browse changes only the number held here, never the
 * company's. UpdateUI rewrites every row from the Gacha tables after each step. Closing schedules
 * a check one frame later that reopens the draw if the layer is still empty.
 */
using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Rewards.Gacha;

/// <summary>The chances of the fourteen prizes at each level; closing it leads back to the draw.</summary>
public sealed class GachaProbabilityPopup : GeneralPopup
{
    /// <summary>
    /// Kept between 0 and Gacha.MaxLevel by the visibility of the two buttons. It must be set
    /// before the first UpdateUI.
    /// </summary>
    private int gachaLevel;

    public GachaProbabilityPopup()
    {
        Find("Title Pill").Find<Label>("Title").Text = TextReader.GetText(TextCodes.GachaChances);
        Clicks.On(Find("Close Button"), () => GeneralPopupUIManager.Instance?.CloseUI(), templateContainer.Lifetime);
        Clicks.On(Find("previous-level-button"), () => Browse(-1), templateContainer.Lifetime);
        Clicks.On(Find("next-level-button"), () => Browse(1), templateContainer.Lifetime);
        gachaLevel = Company.Instance.Gacha.Level;
        UpdateUI();
        PlazaPresence.Set(PlazaPresence.IsGeneralPopupOpened, true);
        GeneralPopupUIManager.Instance!.OpenUI(this, isBackgroundInteractable: true);
    }

    public int GachaLevel => gachaLevel;

    public void UpdateUI()
    {
        Find<Label>("level-label").Text = "Lv. " + gachaLevel.ToString(CultureInfo.InvariantCulture);
        // Hiding the buttons at the ends is what bounds the level: at 0 there is no way back, at
        // MaxLevel no way on.
        Find("previous-level-button").SetActive(gachaLevel > 0);
        Find("next-level-button").SetActive(gachaLevel < Model.Contents.Gacha.MaxLevel);
        var cases = Find("cases-container");
        // The layout decides how many rows there are. Row i shows case i, and the same index picks
        // its chance, so the order of rows carries no meaning of its own.
        for (var i = 0; i < cases.ChildCount; i++)
        {
            var prize = Model.Contents.Gacha.GetCase(i);
            var row = cases.GetChild(i);
            row.Get<Picture>().Sprite = $"Sprites/GeneralPopup/GachaPopup/{prize.Color}Panel";
            row.Find<Label>("probability").Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}%",
                Model.Contents.Gacha.GetProbability(gachaLevel, i)
            );
            row.Find<Picture>("result-type").Sprite = $"Sprites/{prize.Type}";
            row.Find<Label>("amount").Text = GachaAmounts.Of(prize);
        }
    }

    /// <summary>Back to the draw, unless another screen took the layer.</summary>
    protected internal override void Close()
    {
        base.Close();
        var layer = GeneralPopupUIManager.Instance;
        if (layer is null)
            return;
        // Runs on the layer's lifetime, as this popup is itself closing and the routine has to
        // survive it.
        Routine.Start(
            async token =>
            {
                // The frame's delay gives a screen opened right after this one closes the time to
                // take the layer, in which case the draw does not come back.
                await Wait.NextFrame(token);
                if (layer.IsEmpty())
                    _ = new GachaPopup();
                else
                    PlazaPresence.Set(PlazaPresence.IsGeneralPopupOpened, false);
            },
            layer.Lifetime
        );
    }

    /// <summary>
    /// Does no range check of its own and relies on UpdateUI having hidden the button that would
    /// lead out of range.
    /// </summary>
    private void Browse(int step)
    {
        gachaLevel += step;
        UpdateUI();
    }
}
