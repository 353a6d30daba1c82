using Quorvale.Engine.Controls;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town;

/// <summary>The second announcement at every even level from 16: one gacha ticket, granted as it shows.</summary>
public sealed class CompanyLevelUpRewardPopup : Component
{
    public const string StoredName = "Company Level Up Reward Popup";

    public static CompanyLevelUpRewardPopup Open() =>
        AnimationPopupUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName))
            .AddComponent(new CompanyLevelUpRewardPopup());

    protected override void OnCreated()
    {
        var confirm = Node.Part("Confirm (Button)");
        Clicks.On(confirm, () => AnimationPopupUIManager.Instance!.CloseUI(), Lifetime);
        confirm.Part<Label>("Text").Text = TextReader.GetText(TextCodes.Confirm);
        Node.Part<Label>("Congratulation (Text)").Text = TextReader.GetText(TextCodes.Congratulation);
        Company.Instance.Gacha.AddTicket(1);
        TownScreens.Play(Ui.Sound.SoundEffectType.AchievementStar);
    }
}
