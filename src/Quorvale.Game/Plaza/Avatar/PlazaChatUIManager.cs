using Quorvale.Engine.Controls;
using Quorvale.Engine.Events;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Style;
using Quorvale.Game.Backend;
using Quorvale.Protocol.Realtime;
using SkiaSharp;

namespace Quorvale.Game.Plaza.Avatar;

/// <summary>
/// The room chat panel: the last fifty lines in fifty reused line objects, an input field and a fold toggle. A
/// player sends at most three lines in any three seconds; the fourth shows a warning to the sender alone.
/// </summary>
public sealed class PlazaChatUIManager : Component
{
    public const int MaxChatElementCount = 50;
    public const int MaxChatFrequency = 3;
    public const float MaxPanelHeight = 370;
    public const float MinPanelHeight = 100;
    public const string LineTemplate = "Plaza Chat (Text)";

    /// <summary>Shown in every language, as it stands.</summary>
    public const string FloodWarning =
        "너무 많은 채팅은 다른 유저에게 피해를 줄 수 있습니다. 잠시 후 다시  시도해주세요.";

    public static readonly SKColor ChatColour = new(159, 113, 44, 255);
    public static readonly SKColor WarningColour = new(255, 96, 75, 255);

    private readonly Queue<Label> chatTextQueue = new();
    private ScrollView scrollView = null!;
    private Node? content;
    private TextField input = null!;
    private Toggle fold = null!;
    private int chatFrequency;
    private int currentChatIndex = -1;
    private float panelHeight = MaxPanelHeight;

    public static PlazaChatUIManager? Instance { get; private set; }

    public Signal<(string DisplayName, string Message)> ChatSended { get; } = new();

    public int ChatFrequency => chatFrequency;

    public IEnumerable<string> Lines =>
        content?.Children.Where(c => c.ActiveSelf).Select(c => c.Get<Label>().Text) ?? [];

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFirstFrame()
    {
        EnsureLines();
        chatFrequency = 0;
        fold.ValueChanged.Subscribe(OnFoldPanelToggleValueChanged, Lifetime);
        input.Submitted.Subscribe(SendChat, Lifetime);
    }

    /// <summary>Finds the panel's parts and makes its fifty lines, once; the room's first line may come first.</summary>
    private void EnsureLines()
    {
        if (content is not null)
            return;
        fold = this.Part<Toggle>("Chat (Image)/Fold Panel (Toggle)");
        scrollView = this.Part<ScrollView>("Chat (Image)/Chat (Scroll View)");
        content = this.Part("Chat (Image)/Chat (Scroll View)/Viewport/Content");
        input = this.Part<TextField>("Chat (Image)/Chat (Input Field)");
        input.MaxLength = RemoteCallNames.MaxChatLength;
        scrollView.Node.StyleOverride += style => style.Height = Length.Units(panelHeight);
        for (var i = 0; i < MaxChatElementCount; i++)
        {
            var line = content.AddChild(Node.Instantiate(LayoutLibrary.Current!.Get(LineTemplate)));
            line.SetActive(false);
            chatTextQueue.Enqueue(line.Get<Label>());
        }
    }

    /// <summary>Writes a line; the oldest of the fifty becomes the newest once all are used. Text is never markup.</summary>
    public void UpdateUI(string message, SKColor? textColor = null)
    {
        EnsureLines();
        currentChatIndex++;
        if (currentChatIndex >= MaxChatElementCount)
            content!.GetChild(0).SetAsLastSibling();
        var line = chatTextQueue.Dequeue();
        chatTextQueue.Enqueue(line);
        line.Node.SetActive(true);
        line.Text = message;
        var colour = textColor ?? ChatColour;
        line.Node.StyleOverride = style => style.Color = colour;
        line.Node.Changed(NodeChange.Style);
        ScrollToBottomIfAtBottom();
    }

    /// <summary>Sends a line; while the room's connection is coming back nothing is sent, and the text stays.</summary>
    public void SendChat(string inputMessage)
    {
        if (string.IsNullOrEmpty(inputMessage) || Connection.RealtimeRoomManager.Instance?.IsAway == true)
            return;
        if (chatFrequency >= MaxChatFrequency)
        {
            UpdateUI(FloodWarning, WarningColour);
            return;
        }
        chatFrequency++;
        ChatSended.Raise((AccountManager.Instance.DisplayName ?? "", inputMessage));
        input.Text = "";
        Run(async lifetime =>
        {
            await Wait.Seconds(3, lifetime);
            chatFrequency--;
        });
    }

    public void OnFoldPanelToggleValueChanged(bool isOn)
    {
        panelHeight = isOn ? MinPanelHeight : MaxPanelHeight;
        input.Node.SetActive(!isOn);
        scrollView.Node.Changed(NodeChange.Style);
        ScrollToBottomIfAtBottom();
    }

    /// <summary>A reader who has scrolled up is left where they are.</summary>
    private void ScrollToBottomIfAtBottom()
    {
        if (scrollView.MaxOffset.Y > 0 && scrollView.VerticalPosition < 0.9999f)
            return;
        Run(async lifetime =>
        {
            await Wait.Frames(2, lifetime);
            scrollView.VerticalPosition = 1;
        });
    }
}
