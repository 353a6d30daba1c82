/*
 * Drives the sign board that GameContentController activates for a content not yet unlocked. The
 * controller must call Initiate before the first frame and before any tap, because the level and
 * price compared everywhere else are stored there. OnFirstFrame colours both texts from the
 * company's present state, and the level and golden-key events keep them current afterwards. A
 * click at a sufficient level opens a GoldenKeyMessage, whose action UnlockContent hands over to
 * the parent's controller and hides the board.
 */
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Engine.World;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using SkiaSharp;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// The sign board of a locked content: its name, the level it opens at and its golden-key price, each red until
/// the company has reached it and blue from then on. A tap from that level asks for the keys.
/// </summary>
public sealed class GameContentLockedPanelInteractor : Component, IPointerHandler
{
    public static readonly SKColor Short = new(255, 64, 64);
    public static readonly SKColor Reached = new(82, 154, 255);

    private GameContentType contentType;
    private int unlockedLevel;
    private int requiredGoldenKey;
    private Node backgroundPanel = null!;
    private WorldText unlockedLevelText = null!;
    private WorldText requiredGoldenKeyText = null!;
    private CancellationTokenSource? goldenKeyListening;

    public int UnlockedLevel => unlockedLevel;

    public int RequiredGoldenKey => requiredGoldenKey;

    protected override void OnCreated()
    {
        backgroundPanel = Find("Background Panel");
        unlockedLevelText = backgroundPanel.Find<WorldText>("Unlocked Level (Group)/Unlocked Level (Text)");
        requiredGoldenKeyText = backgroundPanel.Find<WorldText>(
            "Required Golden Key (Group)/Required Golden Key (Text)"
        );
    }

    protected override void OnEnabled()
    {
        var company = Company.Instance;
        company.LevelChanged.Subscribe(ChangeLevelTextColor, Lifetime);
        // Ends the golden-key subscription on disable or at the end of the component's lifetime,
        // whichever comes first. Each enable needs a new source, since a cancelled one cannot be
        // reused.
        goldenKeyListening = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        company.GoldenKeyChanged.Subscribe(ChangeGoldenKeyTextColor, goldenKeyListening.Token);
    }

    protected override void OnDisabled()
    {
        // Cancel comes before Dispose because cancelling a disposed source throws.
        goldenKeyListening?.Cancel();
        goldenKeyListening?.Dispose();
        goldenKeyListening = null;
    }

    public void Initiate(GameContentType contentType)
    {
        this.contentType = contentType;
        backgroundPanel.Find<WorldText>("Name (Text)").Text = contentType.ToText();
        unlockedLevel = GameContents.GetRequiredLevel(contentType);
        requiredGoldenKey = GameContents.GetRequiredGoldenKey(contentType);
        unlockedLevelText.Text = $"LV.{unlockedLevel}";
        requiredGoldenKeyText.Text = requiredGoldenKey.ToAccountingNumber();
    }

    protected override void OnFirstFrame()
    {
        var company = Company.Instance;
        unlockedLevelText.Color = company.Level >= unlockedLevel ? Reached : Short;
        // The events report changes only, so the starting colour is set here; the same amount is
        // passed twice because the handler reads just the current one.
        ChangeGoldenKeyTextColor(company.GoldenKey, company.GoldenKey);
    }

    public void ChangeLevelTextColor(int level)
    {
        // Acts once: on the event for exactly the required level it stops listening and turns the
        // text blue.
        if (level != unlockedLevel)
            return;
        Company.Instance.LevelChanged.Unsubscribe(ChangeLevelTextColor);
        unlockedLevelText.Color = Reached;
    }

    /// <summary>
    /// Works in both directions as keys are gained or spent; with a price of 30, 30 keys show blue
    /// and 29 red.
    /// </summary>
    public void ChangeGoldenKeyTextColor(int previousGoldenKey, int currentGoldenKey) =>
        requiredGoldenKeyText.Color = currentGoldenKey >= requiredGoldenKey ? Reached : Short;

    /// <summary>Any press and release: no tap rule. Below the unlock level it does nothing.</summary>
    public void OnPointer(PointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click)
            return;
        // Stopped before the level check, so a click on a board that is still out of reach is
        // consumed too.
        e.Stop();
        if (Company.Instance.Level < unlockedLevel)
            return;
        _ = new GoldenKeyMessage(
            Texts.Format(TextCodes.AskUnlockingContentMessage, contentType.ToText(), requiredGoldenKey),
            requiredGoldenKey,
            UnlockContent
        );
    }

    public void UnlockContent()
    {
        // The controller sits on the parent content node. Its Unlock records the content and
        // starts the dialogue; hiding the board afterwards also ends the golden-key subscription
        // through OnDisabled.
        Node.Parent!.Get<GameContentController>().Unlock();
        Node.SetActive(false);
    }
}
