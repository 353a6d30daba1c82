/*
 * Turns a tap on an empty land cell into the choice of what to build there. OnPointer drops events
 * while the interactor is off, and while a building is being moved it passes the cell on as the
 * destination. Otherwise the camera glides to the cell and the selection buttons open above it.
 * Their handlers close the buttons, check level and land count, and open a viewer for this node or
 * show a message.
 */
using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Ui.Camera;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// One land cell, named "Land x-y". A free cell's tap offers to build a store or a landscape on it; while a building
/// stands on it the interactor is off, so the building takes the taps.
/// </summary>
public sealed class LandInteractor : Component, IPointerHandler
{
    /// <summary>Above this company level a free cell offers landscapes too.</summary>
    private const int LandscapeButtonLevel = 5;

    /// <summary>World units the build buttons stand above the cell's centre.</summary>
    private const float ButtonsRaise = 0.1f;

    private Land land = null!;
    private CameraController? cameraController;

    public int GetX() => land.X;

    public int GetY() => land.Y;

    protected override void OnCreated()
    {
        // The node's name is the source of the cell's coordinates, so renaming a cell changes
        // which land it stands for.
        var (x, y) = TownGrid.ParseCellName(Node.Name);
        land = new Land(x, y);
        cameraController = CameraController.Instance;
    }

    public void OnPointer(PointerEvent e)
    {
        if (!Enabled || !TownTaps.IsTap(e))
            return;
        if (TownTaps.IsMoving())
        {
            TownTaps.SetDownMovingBuilding(land.X, land.Y);
            return;
        }
        TownTaps.GlideAndRun(cameraController, Node.WorldPosition, OpenLandSelectionButtons);
    }

    private void OpenLandSelectionButtons()
    {
        var buttons = WorldSpaceUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get("Land Selection Buttons"));
        buttons.AddComponent(new WorldAnchor { Target = Node.WorldPosition + new Vector3(0, ButtonsRaise, 0) });
        buttons.Find<Label>("Cloud (Image)/Position (Text)").Text = $"{land.X} - {land.Y}";
        var group = buttons.Find("Button Group");
        Caption(group.Find("Build Store (Button)"), TextCodes.Store, OnBuildStoreButtonClicked, buttons);
        var landscape = group.Find("Build Landscape (Button)");
        Caption(landscape, TextCodes.Landscape, OnBuildLandscapeButtonClicked, buttons);
        // Strictly above: at level 5 the button is hidden, at level 6 it shows.
        landscape.SetActive(Company.Instance.Level > LandscapeButtonLevel);
    }

    private static void Caption(Node button, int text, Action click, Node owner)
    {
        button.Find<Label>("Text").Text = TextReader.GetText(text);
        // Tied to the lifetime of the buttons, not of the cell, because a new set is made at each
        // opening.
        Clicks.On(button, click, owner.Lifetime);
    }

    public void OnBuildStoreButtonClicked()
    {
        WorldSpaceUIManager.Instance!.CloseAllUIs();
        if (HasFreeLand())
            _ = new StoreViewer(Node);
        else
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NumberOfLandsFullMessage));
    }

    public void OnBuildLandscapeButtonClicked()
    {
        WorldSpaceUIManager.Instance!.CloseAllUIs();
        // The garden's level stands for landscapes as a whole. It is tested before the land count,
        // so a company failing both sees the level message.
        var required = Landscape.GetRequiredCompanyLevel(LandscapeType.Garden);
        if (Company.Instance.Level < required)
            _ = new ConfirmMessage(Texts.Format(TextCodes.CompanyLevelNotSatisfiedMessage, required));
        else if (HasFreeLand())
            _ = new LandscapeViewer(Node);
        else
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NumberOfLandsFullMessage));
    }

    /// <summary>
    /// Stores and landscapes share this limit: 4 lands of 5 leave room, 5 of 5 do not.
    /// </summary>
    private static bool HasFreeLand() => Company.Instance.GetNumOfLands() < Company.Instance.GetMaxNumOfLands(false);
}
