using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Time;

namespace Quorvale.Game.Screens.Town;

/// <summary>
/// The profit button: it pulses while profit waits to be collected and pays it on a tap. Once collected it shows
/// the time to the next profit slice, and a loss is booked at once, without a tap.
/// </summary>
public sealed class ProfitButtonController : Component
{
    public const string EnabledProfitButtonSprite = "Sprites/Buttons/EnabledProfitButton";
    public const string DisabledProfitButtonSprite = "Sprites/Buttons/DisabledProfitButton";

    /// <summary>Game seconds between two writes of the countdown.</summary>
    public const double TimerSeconds = 10;

    /// <summary>A profit slice is cumulated this long after the last one.</summary>
    public static readonly TimeSpan SliceSpan = TimeSpan.FromHours(2);

    // Looked up on first use: a layout attaches the listed components before the button's own.
    private Button button => field ??= Get<Button>();

    private Picture picture => field ??= Find<Picture>("Picture");

    private ExplanationButton explanationButton => field ??= Get<ExplanationButton>();

    private Node explanation => field ??= Find("Explanation (Image)");

    private Label timerText => field ??= Find<Label>("Timer (Text)");

    protected override void OnFirstFrame()
    {
        button.Clicked.Subscribe(OnProfitButtonClicked, Lifetime);
        Run(UpdateTimer);
        explanation.Find<Label>("Explanation (Text)").Text = TextReader.GetText(TextCodes.ProfitExplanation);
        ResetInteractable();
        Company.Instance.ProfitCumulated.Subscribe(ResetInteractable, Lifetime);
    }

    public void ResetInteractable()
    {
        if (Company.Instance.CumulativeProfit <= 0)
        {
            Company.Instance.ReceiveProfit();
            ShowCollected();
            return;
        }
        button.Interactable = true;
        picture.Sprite = EnabledProfitButtonSprite;
        Node.Classes.Add("profit-ready");
        explanationButton.Enabled = false;
        explanation.SetActive(false);
        timerText.Node.SetActive(false);
    }

    public void OnProfitButtonClicked()
    {
        Company.Instance.ReceiveProfit();
        ShowCollected();
    }

    private void ShowCollected()
    {
        button.Interactable = false;
        picture.Sprite = DisabledProfitButtonSprite;
        Node.Classes.Remove("profit-ready");
        explanationButton.Enabled = true;
        timerText.Node.SetActive(true);
    }

    /// <summary>The hours and minutes to the next slice, written at once and then every ten seconds.</summary>
    public async Task UpdateTimer(CancellationToken lifetime)
    {
        while (true)
        {
            var company = Company.Instance;
            var last = company.Timer.GetValue(TimerKey.LastProfitCumulated);
            // A company that never cumulated a slice has no mark yet: its first slice is a whole span away.
            var remaining = last == DateTime.MaxValue ? SliceSpan : last + SliceSpan - company.Host.Now;
            timerText.Text = Countdown(remaining);
            await Wait.Seconds(TimerSeconds, lifetime);
        }
    }

    /// <summary>"{0}h {1}m" with the hours and minutes components of the span.</summary>
    public static string Countdown(TimeSpan remaining) =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{Math.Max(0, remaining.Hours)}h {Math.Max(0, remaining.Minutes)}m"
        );
}
