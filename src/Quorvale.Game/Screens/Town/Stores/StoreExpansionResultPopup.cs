/*
 * Compares a store's figures before and after an expansion and holds back its reveal until the
 * animation is over. Open builds the layout and adds the component, OnCreated finds the nodes and
 * stops the reveal animator, and Initiate must follow with the old figures, since only the new
 * ones can still be read from the store. OnFirstFrame writes the captions and starts listening for
 * the end of an animation. OnAnimationEnded then enables the animator, once, when the expansion's
 * own animation has finished.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Screens.People;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town.Stores;

/// <summary>
/// A store's figures before and after its expansion. It waits unseen behind the expansion animation, whose growing
/// store would otherwise lie over its level and figures, and fades in with its reveal when that animation ends.
/// </summary>
public sealed class StoreExpansionResultPopup : Component
{
    public const string StoredName = "Store Expansion Result Popup";

    private Node background = null!;
    private Animator reveal = null!;
    private Node confirmButton = null!;

    /// <summary>
    /// True from the moment the reveal starts, not from when it has finished.
    /// </summary>
    public bool Revealed => reveal.Enabled;

    public static StoreExpansionResultPopup Open() =>
        AnimationPopupUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new StoreExpansionResultPopup());

    protected override void OnCreated()
    {
        background = Find("Background (Image)");
        reveal = background.Get<Animator>();
        // Stopped at creation so that the reveal does not play while the store is still growing in
        // front.
        reveal.Enabled = false;
        confirmButton = background.Find("Confirm (Button)");
        Clicks.On(confirmButton, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
    }

    protected override void OnFirstFrame()
    {
        foreach (var (group, text) in Captions)
            background.Part<Label>($"{group} (Group)/{group} (Text)").Text = TextReader.GetText(text);
        confirmButton.Find<Label>("Confirm (Text)").Text = TextReader.GetText(TextCodes.Confirm);
        // The handler is removed again either when the right animation ends or in OnDestroyed, so
        // the manager does not hold on to a closed popup.
        if (AnimationUIManager.Instance is { } animations)
            animations.AnimationEnded += OnAnimationEnded;
    }

    protected override void OnDestroyed()
    {
        // The manager may already be gone at this point, hence the check. Removing a handler that
        // OnAnimationEnded has already taken off does nothing.
        if (AnimationUIManager.Instance is { } animations)
            animations.AnimationEnded -= OnAnimationEnded;
    }

    /// <summary>
    /// Group is the stem of the node names: "Sales Effect" leads to "Sales Effect (Group)/Sales
    /// Effect (Text)". Write builds its row path from the same stems, so a renamed node must be
    /// changed in both places.
    /// </summary>
    private static readonly (string Group, int Text)[] Captions =
    [
        ("Max Num Of Employees", TextCodes.MaxNumOfEmployees),
        ("Sales Effect", TextCodes.SalesEffect),
        ("Basic Cost Of Sales Ratio", TextCodes.BasicCostOfSalesRatio),
        ("Basic Fixed Cost", TextCodes.BasicFixedCost),
    ];

    /// <summary>
    /// Call it after the store's upgrade. The level read here is already the new one, so going from
    /// 3 to 4 shows "LV.4", with table entry 4 beside the passed figures of level 3.
    /// </summary>
    public void Initiate(
        Store store,
        int previousMaxNumOfEmployees,
        int previousSalesEffect,
        int previousBasicCostOfSalesRatio,
        int previousBasicFixedCost
    )
    {
        var level = store.Level.Value;
        background.Part<Picture>("Store (Image)").Sprite = EmployeeSprites.Store(store.Type);
        background.Part<Label>("Level (Image)/Level (Text)").Text = "LV." + level;
        Write(
            "Max Num Of Employees",
            previousMaxNumOfEmployees.ToString(),
            store.GetMaxNumOfEmployees(false).ToString()
        );
        Write(
            "Sales Effect",
            StoreExpansionPopup.Percent(previousSalesEffect),
            StoreExpansionPopup.Percent(Store.SalesEffectsFromLevel[level])
        );
        Write(
            "Basic Cost Of Sales Ratio",
            StoreExpansionPopup.Percent(previousBasicCostOfSalesRatio),
            StoreExpansionPopup.Percent(Store.BasicCostsOfSalesRatio[level])
        );
        Write(
            "Basic Fixed Cost",
            TownScreens.Money(previousBasicFixedCost),
            TownScreens.Money(Store.BasicFixedCosts[level])
        );
    }

    private void Write(string group, string previous, string after)
    {
        var row = background.Part($"{group} (Group)");
        row.Find<Label>("Previous Value (Text)").Text = previous;
        row.Find<Label>("After Value (Text)").Text = after;
    }

    private void OnAnimationEnded(System.Type? caller)
    {
        // The event is raised with the type that started the animation, and those of other callers
        // must not reveal this popup.
        if (caller != typeof(StoreExpansionPopup))
            return;
        // Unsubscribed first, so that a later expansion animation cannot replay the sound.
        AnimationUIManager.Instance!.AnimationEnded -= OnAnimationEnded;
        TownScreens.Play(SoundEffectType.EducationSuccess);
        reveal.Enabled = true;
    }
}
