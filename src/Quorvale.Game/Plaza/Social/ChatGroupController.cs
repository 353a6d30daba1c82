/*
 * Runs the public chat screen on a queue of rows that mirrors the scroll content. OnFirstFrame
 * finds the controls, subscribes to new lines and then replays those PublicChatManager holds.
 * After that UpdateUI takes the manager's lines as well as this screen's own notices. A typed line
 * goes out through RealtimeChatManager and gets no row here when it is accepted.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The public chat: the stored lines, then each new one, at most 50 rows with the oldest reused; the player's own
/// line is sent from the field. A refused line stays in the field with a notice that only this screen shows.
/// </summary>
public sealed class ChatGroupController : Component
{
    public const string RowName = "Public Chat Element";
    private const float BottomTolerance = 0.0001f;

    /// <summary>
    /// Oldest row at the head, newest at the tail; UpdateUI relies on this order to pick the row to
    /// reuse.
    /// </summary>
    private readonly Queue<PublicChatElementController> rows = new();
    private ScrollView scrollView = null!;
    private TextField inputField = null!;

    public IReadOnlyCollection<PublicChatElementController> Rows => rows;

    protected override void OnFirstFrame()
    {
        Clicks.On(Named("Background (Button)"), Close, Lifetime);
        scrollView = Named("Chat (Scroll View)").Get<ScrollView>();
        inputField = Named("Chat (Input Field)").Get<TextField>();
        inputField.Submitted.Subscribe(OnChatInputFieldSubmitted, Lifetime);
        PublicChatManager.Instance?.PublicChatDataUpdated.Subscribe(l => UpdateUI(l.Name, l.Message, l.Type), Lifetime);
        scrollView.Node.Find<Label>("Warning (Text)").Text = TextReader.GetText(TextCodes.ChatWarningMessage);
        foreach (var (name, message, type) in PublicChatManager.Instance?.PublicChatQueue ?? [])
            AddRow().Initiate(name, message, type);
        Run(ScrollToBottomAsync);
    }

    private Node Named(string name) =>
        Node.FindDescendant(name) ?? throw new NodeNotFoundException($"No '{name}' in '{Node.Path}'.");

    public static void Close() => FullScreenUIManager.Instance!.CloseUI();

    /// <summary>Appends a line; the view follows it only when it was at the bottom, so a reader who scrolled up stays.</summary>
    public void UpdateUI(string name, string chatInfo, ChatSenderType type)
    {
        // Read before the row is added, because a new row changes the content height. Position 1
        // is the bottom: 0.99995 counts as there, 0.99 does not. Content that fits the view has no
        // offset to scroll, so it counts too.
        var atBottom = 1 - scrollView.VerticalPosition < BottomTolerance || scrollView.MaxOffset.Y <= 0;
        PublicChatElementController row;
        if (rows.Count < PublicChatManager.MaxChatDataCount)
            row = AddRow();
        else
        {
            // The row moves to the tail of the queue and is parented again, so queue and content
            // keep the same order.
            row = rows.Dequeue();
            row.Row.SetParent(scrollView.Content);
            rows.Enqueue(row);
        }
        row.Initiate(name, chatInfo, type);
        if (atBottom)
            Run(ScrollToBottomAsync);
    }

    public void OnChatInputFieldSubmitted(string inputText)
    {
        if (inputText.Length == 0)
            return;
        var line = new PublicChatLine(AccountManager.Instance.AvatarUrl ?? "", Company.Instance.Level, inputText);
        if (RealtimeChatManager.Instance.TryPublishMessage(RealtimeChatManager.PublicChannel, line.Format()))
        {
            inputField.SetTextWithoutNotify("");
            return;
        }
        // The notice has no sender and takes a row like any line, so at the cap it pushes out the
        // oldest one.
        UpdateUI("", TextReader.GetText(TextCodes.ChatFrequencyLimitedMessage), ChatSenderType.System);
    }

    private PublicChatElementController AddRow()
    {
        var row = new PublicChatElementController(scrollView.Content.AddChild(LayoutLibrary.Current!.Build(RowName)));
        rows.Enqueue(row);
        return row;
    }

    private async Task ScrollToBottomAsync(CancellationToken lifetime)
    {
        // Waits two frames before moving, so the rows just added can count towards the bottom.
        await Wait.Frames(2, lifetime);
        scrollView.VerticalPosition = 1;
    }
}
