using System.Globalization;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Model;

namespace Quorvale.Game.Plaza.Social;

/// <summary>
/// The town's public-chat button: the newest line, and a tap opens the chat. It shows from company level 10 while
/// the chat is switched on. The sender and the text are two labels, so nothing a player types is read as markup.
/// </summary>
public sealed class ChatButtonController : Component
{
    public const string ChatGroup = "Chat (Group)";

    private Label senderText = null!;
    private Label recentChatText = null!;

    protected override void OnFirstFrame()
    {
        senderText = Node.FindDescendant("Recent Chat Sender (Text)")!.Get<Label>();
        recentChatText = Node.FindDescendant("Recent Chat (Text)")!.Get<Label>();
        Get<Button>().Clicked.Subscribe(OpenChat, Lifetime);
        RealtimeChatManager.Instance?.PublicChatUpdated.Subscribe(
            line => UpdateRecentChatText(line.Name, line.Message, line.Type),
            Lifetime
        );
        var company = Company.Instance;
        company.LevelChanged.Subscribe(_ => UpdateShown(), Lifetime);
        Configurations.ChatActivationChanged.Subscribe(_ => UpdateShown(), Lifetime);
        UpdateShown();
    }

    public static bool IsShown(int level) =>
        Configurations.GetChatActivation() != 0 && level >= PublicChatManager.RequiredLevel;

    /// <summary>A line that is not "avatar,level,text" is left out, as the chat leaves it out.</summary>
    public void UpdateRecentChatText(string name, string chatInfo, ChatSenderType type)
    {
        if (!PublicChatLine.TryParse(chatInfo, out var line))
            return;
        senderText.Text = string.Format(CultureInfo.InvariantCulture, "{0} (LV.{1}):", name, line.Level);
        recentChatText.Text = line.Text;
    }

    private void UpdateShown() => Node.SetActive(IsShown(Company.Instance.Level));

    private static void OpenChat() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(ChatGroup));
}
