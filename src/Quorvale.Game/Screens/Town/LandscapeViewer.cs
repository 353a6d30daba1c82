/*
 * Lists the landscape types as rows and lets the player pick one for the given land. The
 * constructor builds a row per enum value, opens the viewer and puts up a build popup that has no
 * type yet. Picking a row closes that popup and creates another for the chosen type and land.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Popups;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>The catalogue of the four landscapes; a type at its limit or above the company's level cannot be chosen.</summary>
public sealed class LandscapeViewer : Viewer
{
    /// <summary>
    /// Counts, limits and the company level are read once while the rows are built; an open
    /// catalogue does not follow later changes.
    /// </summary>
    public LandscapeViewer(Node landTransform)
    {
        templateContainer.Part<Label>("Content/title-label").Text = TextReader.GetText(TextCodes.Landscape);
        Clicks.On(templateContainer.Part("Close Button"), CatchAll.CloseBoth, templateContainer.Lifetime);
        var rows = templateContainer.Part("Content/landscape-scroll-view").Get<ScrollView>().Content;
        foreach (var type in Enum.GetValues<LandscapeType>())
        {
            var row = rows.AddChild(LayoutLibrary.Current!.Build("LandscapeViewerElement"));
            var button = row.Find("landscape-button");
            // The loop variable is new in each pass, so every row's click keeps its own type.
            Clicks.On(button, () => OnLandscapeButtonClicked(type, landTransform), templateContainer.Lifetime);
            var count = Landscape.GetCount(type);
            var max = Landscape.GetMaxCount(type);
            var image = button.Find("landscape-image");
            image.Get<Picture>().Sprite = LandscapeInteractor.LandscapeSprite(type);
            button.Find<Label>("count-panel/count-label").Text = Texts.OutOf(count, max);
            button.Find<Label>("name-label").Text = type.ToText();
            var required = Landscape.GetRequiredCompanyLevel(type);
            // The required level itself is enough. At level 4 a type that needs 5 shows "LV.5" in
            // place of its count; at level 5 the count panel appears instead.
            var locked = Company.Instance.Level < required;
            button.Find("requirement-panel").SetActive(locked);
            button.Find("count-panel").SetActive(!locked);
            button.Find<Label>("requirement-panel/required-level-label").Text = $"LV.{required}";
            if (locked)
                image.Classes.Add("locked");
            // A type at its limit, say 2 of 2, keeps its count panel visible but its button does
            // not respond.
            button.Get<Button>().Interactable = count != max && !locked;
        }
        ViewerUIManager.Instance!.OpenUI(this);
        _ = new BuildLandscapePopup(this);
    }

    public static void OnLandscapeButtonClicked(LandscapeType landscapeType, Node landTransform)
    {
        GeneralPopupUIManager.Instance!.CloseUI();
        _ = new BuildLandscapePopup(landscapeType, landTransform);
    }
}
