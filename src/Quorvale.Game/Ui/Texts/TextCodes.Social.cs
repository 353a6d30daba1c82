namespace Quorvale.Game.Ui.Texts;

public static partial class TextCodes
{
    // 170,000: invitations, sharing on this desk
    public const int InvitationLinkCopiedMessage = 170003;
    public const int Share = 170004;
}
