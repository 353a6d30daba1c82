/*
 * Wires up four buttons or icon groups of the hub screen, each setting itself up on its first
 * frame from the state of Company.Instance. The handlers subscribe with the component's Lifetime,
 * or a token linked to it, which ties them to the component. The menu and work buttons first close
 * the world-space UIs and then open their popup by constructing it, since the popup's constructor
 * does the opening. The menu button also keeps a notice node in step with company and achievement
 * events, while the icon group waits for a single level-up and then stops listening.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Rewards.Quests;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Achievements;

namespace Quorvale.Game.Shell;

/// <summary>The menu button: opens the menu, and wears a notice while the employee book or an achievement has a reward.</summary>
public sealed class MenuButtonController : Component
{
    private Node notice = null!;

    protected override void OnFirstFrame()
    {
        notice = Find("Notice (Image)");
        Find<Label>("Menu (Text)").Text = TextReader.GetText(TextCodes.Menu);
        Get<Button>().Clicked.Subscribe(OpenMenuPopup, Lifetime);
        var company = Company.Instance;
        company.LevelChanged.Subscribe(_ => UpdateNotice(), Lifetime);
        company.EmployeeBook.StatusChanged.Subscribe(UpdateNotice, Lifetime);
        AchievementManager.Instance?.AchievementCompleted.Subscribe(_ => UpdateNotice(), Lifetime);
        // Fulfilment takes a separate path from completion, because it also plays a banner and has
        // to wait a frame first. Without an achievement manager the null-conditional call skips
        // the subscription altogether.
        AchievementManager.Instance?.AchievementFulfilled.Subscribe(
            achievement => Run(token => NotifyAchievementFulfilledAsync(achievement, token)),
            Lifetime
        );
        UpdateNotice();
    }

    /// <summary>One frame later, once the company can open the achievement screen: the banner and the notice.</summary>
    private async Task NotifyAchievementFulfilledAsync(Achievement achievement, CancellationToken lifetime)
    {
        await Wait.NextFrame(lifetime);
        // Below the achievement level neither the banner nor the notice appears, as the player
        // could not open the screen they point to.
        if (Company.Instance.Level < PopupContents.GetRequiredLevel(PopupContentType.Achievement))
            return;
        var banner = AnimationUIManager.Instance!.InstantiateUI(
            LayoutLibrary.Current!.Get(AchievementFulfilledAnimation.StoredName),
            null
        );
        banner.Get<AchievementFulfilledAnimation>().SetAchievementData(achievement.GoalType, achievement.GetGoalNum());
        // Sets the notice directly, without asking whether a reward is available. The next
        // UpdateNotice call works it out afresh.
        notice.SetActive(true);
    }

    public void UpdateNotice()
    {
        var company = Company.Instance;
        var level = company.Level;
        // && binds before ||, so either pair is enough: a reward counts only when the screen
        // holding it is unlocked. A missing achievement manager counts as no reward.
        notice.SetActive(
            level >= PopupContents.GetRequiredLevel(PopupContentType.EmployeeBook)
                && company.EmployeeBook.IsRewardAvailable()
                || level >= PopupContents.GetRequiredLevel(PopupContentType.Achievement)
                    && (AchievementManager.Instance?.IsRewardAvailable() ?? false)
        );
    }

    public static void OpenMenuPopup()
    {
        WorldSpaceUIManager.Instance?.CloseAllUIs();
        _ = new MenuPopup();
    }
}

/// <summary>The work button: the in-company screens.</summary>
public sealed class WorkButtonController : Component
{
    protected override void OnFirstFrame()
    {
        Find<Label>("Work (Text)").Text = TextReader.GetText(TextCodes.Work);
        Get<Button>()
            .Clicked.Subscribe(
                () =>
                {
                    WorldSpaceUIManager.Instance?.CloseAllUIs();
                    _ = new WorkPopup();
                },
                Lifetime
            );
    }
}

/// <summary>The side icons, hidden below company level 12 and shown on the level-up to it.</summary>
public sealed class SubIconGroupController : Component
{
    public const int RequiredLevel = 12;

    private CancellationTokenSource? waiting;

    protected override void OnFirstFrame()
    {
        var company = Company.Instance;
        // At level 12 or above nothing is hidden or subscribed, and the children keep the active
        // state they already have.
        if (company.Level >= RequiredLevel)
            return;
        SetShown(false);
        // Linked to Lifetime, so the wait ends with the component, yet it can be cancelled alone
        // without ending the component's own lifetime.
        waiting = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        company.LevelChanged.Subscribe(OnLevelChanged, waiting.Token);
    }

    private void OnLevelChanged(int level)
    {
        if (level != RequiredLevel)
            return;
        // Cancelling before showing ends the level subscription, so a later level change does not
        // force the children visible again.
        waiting?.Cancel();
        SetShown(true);
    }

    /// <summary>Every child, so an icon that hides itself later decides for itself once the group is shown.</summary>
    private void SetShown(bool shown)
    {
        foreach (var child in Node.Children)
            child.SetActive(shown);
    }
}

/// <summary>The ventures button: the side businesses, from company level 5.</summary>
public sealed class WorkOutsideButtonController : Component
{
    public const int RequiredLevel = 5;

    protected override void OnFirstFrame()
    {
        Find<Label>("Work Outside (Text)").Text = TextReader.GetText(TextCodes.WorkOutside);
        Get<Button>().Clicked.Subscribe(OnClicked, Lifetime);
    }

    public static void OnClicked()
    {
        // The button stays tappable while locked and explains itself: level 4 gets the message
        // naming level 5, level 5 opens the popup.
        if (Company.Instance.Level < RequiredLevel)
        {
            _ = new Ui.Messages.ConfirmMessage(
                string.Format(TextReader.GetText(TextCodes.CompanyLevelNotSatisfiedMessage), RequiredLevel)
            );
            return;
        }
        _ = new WorkOutsidePopup();
    }
}
