/*
 * Runs the dialogues of the four plaza characters on one shared base. On the first frame the base
 * finds its parts, wires the clicks, fills in the texts and marks the local player as busy through
 * a room property; destruction clears that mark. Each subclass supplies its name and greeting code
 * and adds its own buttons by extending Wire and OnFirstFrame, calling the base version first.
 * Buttons that lead elsewhere close the dialogue layer before they open the next screen.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;
using Quorvale.Protocol.Realtime;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>
/// A plaza character's dialogue: its name, a greeting line and its buttons. While one is open the local player
/// counts as busy for greetings.
/// </summary>
public abstract class NpcInteractionPopup : Component
{
    /// <summary>
    /// Reads as Blue, the enum's zero value, until OnFirstFrame copies Name into it.
    /// </summary>
    protected NpcName npcName;
    /// <summary>
    /// Null until SetUp runs, despite its type; BlueInteractionPopup tests it to learn whether the
    /// parts have been found.
    /// </summary>
    protected Label dialogue = null!;
    protected Node buttons = null!;

    protected abstract NpcName Name { get; }

    /// <summary>
    /// A text code, not the text itself; the first frame looks it up in TextReader.
    /// </summary>
    protected abstract int GreetingLine { get; }

    /// <summary>Finds the dialogue's parts; its layout is whole only from the first frame on.</summary>
    protected virtual void SetUp()
    {
        dialogue = this.Part<Label>("Dialogue Panel (Image)/Dialogue (Text)");
        buttons = this.Part("Button (Group)");
    }

    /// <summary>
    /// Needs buttons, so SetUp has to run before it. An override that leaves out the base call
    /// loses the close button.
    /// </summary>
    protected virtual void Wire() =>
        Clicks.On(buttons.Find("Close (Button)"), () => NPCInteractionUIManager.Instance?.CloseUI(), Lifetime);

    protected override void OnFirstFrame()
    {
        // The order matters: Wire and the texts below read the fields that SetUp fills, and
        // overrides of this method use buttons as soon as the base call returns.
        SetUp();
        Wire();
        npcName = Name;
        this.Part<Label>("Dialogue Panel (Image)/Name (Text)").Text = npcName.ToText();
        buttons.Find("Close (Button)").FindDescendant("Close (Text)")!.Get<Label>().Text = TextReader.GetText(
            TextCodes.Close
        );
        dialogue.Text = TextReader.GetText(GreetingLine);
        SetBusy(true);
    }

    /// <summary>
    /// The close button, an untouched background tap and the opening of another dialogue all reach
    /// this through NPCInteractionUIManager.CloseUI, which destroys the node, so the flag needs no
    /// clearing elsewhere.
    /// </summary>
    protected override void OnDestroyed() => SetBusy(false);

    /// <summary>
    /// Writes nothing once the room manager is gone, as its Instance is null after its own
    /// destruction.
    /// </summary>
    private static void SetBusy(bool busy) =>
        RealtimeRoomManager.Instance?.SetProperty(PlazaCustomProperties.IsInteractingNpc, PropertyValue.Of(busy));

    /// <summary>
    /// The label argument names the descendant node that carries the text, while text is the code
    /// to look up. A layout without that node fails here with a null reference.
    /// </summary>
    protected void Label(Node button, string label, int text) =>
        button.FindDescendant(label)!.Get<Label>().Text = TextReader.GetText(text);

    /// <summary>Closes the dialogue and opens a plaza screen in the full-screen layer.</summary>
    protected static void OpenFullScreen(string stored)
    {
        // CloseUI destroys the dialogue whose button was tapped; being static, this method needs
        // nothing from it afterwards.
        NPCInteractionUIManager.Instance?.CloseUI();
        FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(stored));
    }
}

/// <summary>Blue: the three mini games, and how many dice they can still win today.</summary>
public sealed class BlueInteractionPopup : NpcInteractionPopup
{
    /// <summary>
    /// Must equal the name NpcInteractor.Open composes, "Blue" plus " Interaction Popup", or a tap
    /// on the character looks for a different layout.
    /// </summary>
    public const string StoredName = "Blue Interaction Popup";

    /// <summary>
    /// Remembers a call to OpenMiniGame that came before the first frame, when the list could not
    /// be shown yet.
    /// </summary>
    private bool showGames;

    protected override NpcName Name => NpcName.Blue;

    protected override int GreetingLine => TextCodes.NpcBlueDialogue;

    protected override void Wire()
    {
        base.Wire();
        Clicks.On(buttons.Find("Mini Game (Button)"), OpenMiniGameGroup, Lifetime);
        var games = this.Part("Mini Game Button (Group)");
        Clicks.On(PlazaParts.Part(games, "Bingo (Button)"), OnBingoButtonClicked, Lifetime);
        Clicks.On(PlazaParts.Part(games, "Card Matching (Button)"), OnCardMatchingButtonClicked, Lifetime);
        Clicks.On(PlazaParts.Part(games, "Mine Sweeper (Button)"), OnMineSweeperButtonClicked, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        // Has to come first: it fills buttons and dialogue, and it sets the greeting that
        // OpenMiniGameGroup may replace further down.
        base.OnFirstFrame();
        Label(buttons.Find("Mini Game (Button)"), "Mini Game (Text)", TextCodes.MiniGame);
        var games = this.Part("Mini Game Button (Group)");
        Label(PlazaParts.Part(games, "Bingo (Button)"), "Name (Text)", TextCodes.Bingo);
        Label(PlazaParts.Part(games, "Card Matching (Button)"), "Name (Text)", TextCodes.CardMatching);
        Label(PlazaParts.Part(games, "Mine Sweeper (Button)"), "Name (Text)", TextCodes.MineSweeper);
        Label(games, "Title (Text)", TextCodes.MiniGame);
        // The label shows what is left of the daily limit and stops at zero: with a count 2 above
        // the limit the difference is -2 and the text is "0".
        var won = Company.Instance.DailyCount.GetValue(DailyCountKey.MiniGameDice);
        PlazaParts.Part(games, "Dice Count (Text)").Get<Label>().Text = Math.Max(
                0,
                MiniGameRewardBoard.MaxDailyDiceRewardCount - won
            )
            .ToString();
        // An earlier OpenMiniGame call takes effect here; otherwise the list stays hidden until
        // the Mini Game button is tapped.
        if (showGames)
            OpenMiniGameGroup();
        else
            games.SetActive(false);
    }

    /// <summary>Shows the game list in place of the button; before the first frame it waits for it.</summary>
    public void OpenMiniGame()
    {
        showGames = true;
        if (dialogue is not null)
            OpenMiniGameGroup();
    }

    /// <summary>
    /// Works only after SetUp, so outside callers should go through OpenMiniGame. Nothing here
    /// brings the button back, so the list stays until the dialogue closes; a repeated call sets
    /// the same state again.
    /// </summary>
    public void OpenMiniGameGroup()
    {
        dialogue.Text = TextReader.GetText(TextCodes.PickGameChat);
        this.Part("Mini Game Button (Group)").SetActive(true);
        buttons.Find("Mini Game (Button)").SetActive(false);
    }

    public void OnBingoButtonClicked() => OpenFullScreen("Bingo Popup");

    public void OnCardMatchingButtonClicked() => OpenFullScreen("Card Matching Popup");

    public void OnMineSweeperButtonClicked() => OpenFullScreen("Mine Sweeper Popup");
}

/// <summary>Berry: the dice board.</summary>
public sealed class BerryInteractionPopup : NpcInteractionPopup
{
    protected override NpcName Name => NpcName.Berry;

    protected override int GreetingLine => TextCodes.NpcBerryDialogue;

    protected override void Wire()
    {
        base.Wire();
        Clicks.On(buttons.Find("Open Reward Board (Button)"), OpenRewardBoard, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Label(buttons.Find("Open Reward Board (Button)"), "Open Reward Board (Text)", TextCodes.BoardGame);
    }

    public void OpenRewardBoard() => OpenFullScreen("Mini Game Reward Popup");
}

/// <summary>Mocha: the prize draw.</summary>
public sealed class MochaInteractionPopup : NpcInteractionPopup
{
    /// <summary>Opens the prize draw in the general-popup layer; the shell links it.</summary>
    public static Action? OpenGacha { get; set; }

    protected override NpcName Name => NpcName.Mocha;

    protected override int GreetingLine => TextCodes.NpcMochaDialogue;

    protected override void Wire()
    {
        base.Wire();
        Clicks.On(buttons.Find("Open Gacha Ticket (Button)"), OpenGachaTicketPopup, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Label(buttons.Find("Open Gacha Ticket (Button)"), "Open Gacha Ticket (Text)", TextCodes.Draw);
    }

    /// <summary>
    /// The draw belongs to another layer, so it goes through the OpenGacha delegate instead of
    /// OpenFullScreen. While that is null, the tap only closes the dialogue.
    /// </summary>
    public void OpenGachaTicketPopup()
    {
        NPCInteractionUIManager.Instance?.CloseUI();
        OpenGacha?.Invoke();
    }
}

/// <summary>Carrot: the fitting room and the costume store.</summary>
public sealed class CarrotInteractionPopup : NpcInteractionPopup
{
    protected override NpcName Name => NpcName.Carrot;

    protected override int GreetingLine => TextCodes.NpcCarrotDialogue;

    protected override void Wire()
    {
        base.Wire();
        Clicks.On(buttons.Find("Fitting Room (Button)"), OpenFittingRoom, Lifetime);
        Clicks.On(buttons.Find("Costume Store (Button)"), OpenCostumeStore, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Label(buttons.Find("Fitting Room (Button)"), "Fitting Room (Text)", TextCodes.FittingRoom);
        Label(buttons.Find("Costume Store (Button)"), "Costume Store (Text)", TextCodes.CostumeStore);
    }

    /// <summary>
    /// Takes the layout's name from the popup's own constant, so both sides keep using the same
    /// string.
    /// </summary>
    public void OpenFittingRoom() => OpenFullScreen(Rewards.Costumes.FittingRoomPopup.StoredName);

    public void OpenCostumeStore() => OpenFullScreen(Rewards.Costumes.CostumeStorePopup.StoredName);
}
