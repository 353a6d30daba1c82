/*
 * Drives messages and alerts through a headless scene. A test builds a UiScene first, because the
 * layer managers are reached through static instances, and then opens a message simply by
 * constructing it. Answers go in as button taps or as the back key, and results are read from the
 * company's balances, from label texts and from whether the layer is empty. Actions that must not
 * run fail the test when called.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Alerts;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Tests.Ui;

[Collection(UiSceneCollection.Name)]
public sealed class MessageTests
{
    /// <summary>
    /// Looked up afresh on every use, so after an answer it gives whatever message took the old
    /// one's place; the message is expected at index 1 of the layer's container.
    /// </summary>
    private static Node Shown => MessageUIManager.Instance!.Node.Find("container").GetChild(1);

    private static string Text(Node screen, string name) => screen.FindDescendant(name)!.Get<Label>().Text;

    private static void Answer(UiScene scene, string button)
    {
        // The tap aims at the button's last laid-out rectangle, so a message opened just now needs
        // a frame before it can be hit.
        scene.Step();
        scene.Tap(Shown.FindDescendant(button)!);
    }

    [Fact]
    public void A_cash_message_shows_its_price_and_bonus_and_spends_on_yes()
    {
        using var scene = new UiScene();
        var company = ModelWorld.NewCompany();
        company.Cash = 3_000_000;
        var built = 0;

        _ = new CashMessage("Build?", 2_500_000, () => built++);
        Assert.Equal("2,500,000", Text(Shown.FindDescendant("required-cash-label")!, "Price"));
        Assert.Equal("+25", Text(Shown.FindDescendant("golden-key-container")!, "Price"));
        Answer(scene, MessageSlab.YesButton);

        // 3,000,000 less the price of 2,500,000 leaves 500,000, and the 25 keys shown as the bonus
        // arrive with the same yes.
        Assert.Equal((1, 500_000L, 25), (built, company.Cash, company.GoldenKey));
        Assert.True(MessageUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void A_short_balance_on_yes_answers_with_the_shortage_message_and_spends_nothing()
    {
        using var scene = new UiScene();
        var company = ModelWorld.NewCompany();
        company.EmployeeCoin = 40;

        // 40 coins do not cover 50, so yes must leave the action alone; the text read afterwards
        // belongs to the shortage message.
        _ = new EmployeeCoinMessage("Train?", 50, () => Assert.Fail("the action ran"));
        Answer(scene, MessageSlab.YesButton);

        Assert.Equal(40, company.EmployeeCoin);
        Assert.Equal(TextReader.GetText(TextCodes.NotEnoughEmployeeCoinMessage), Text(Shown, "Message"));
    }

    [Fact]
    public void A_new_message_replaces_the_shown_one_whose_price_is_never_spent()
    {
        using var scene = new UiScene();
        var company = ModelWorld.NewCompany();
        company.GoldenKey = 10;
        var cash = new GoldenKeyMessage("Unlock?", 5, () => Assert.Fail("the replaced message ran"));
        // Taken before the next message opens, to prove that the replaced screen is destroyed and
        // not merely hidden.
        var first = cash.templateContainer;

        _ = new ConfirmMessage("Notice");
        Answer(scene, MessageSlab.YesButton);

        Assert.True(first.IsDestroyed);
        Assert.Equal(10, company.GoldenKey);
        Assert.True(MessageUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void No_without_an_action_only_closes_the_question()
    {
        using var scene = new UiScene();

        _ = new YesOrNoMessage("Sure?", () => Assert.Fail("yes ran"), null);
        Answer(scene, MessageSlab.NoButton);

        Assert.True(MessageUIManager.Instance!.IsEmpty());
    }

    [Fact]
    public void With_nothing_open_the_back_key_asks_whether_to_quit_and_a_second_press_closes_the_question()
    {
        using var scene = new UiScene();

        scene.PressBack();
        Assert.Equal(TextReader.GetText(TextCodes.AskQuitGameMessage), Text(Shown, "Message"));

        scene.PressBack();
        Assert.True(MessageUIManager.Instance!.IsEmpty());
        Assert.False(scene.Loop.QuitRequested);
    }

    [Fact]
    public void The_network_alert_stays_through_the_back_key_and_an_ordinary_alert_does_not()
    {
        using var scene = new UiScene();
        var alerts = AlertUIManager.Instance!;

        _ = new NetworkAlertPopup();
        scene.PressBack();
        Assert.Equal(typeof(NetworkAlertPopup), alerts.GetTypeOfCurrentlyOpenedUI());

        // Takes the place of the network alert still open; the back key then leaves the layer
        // empty, so the replaced alert does not return.
        ConfirmAlertPopup.Show("Purchase failed");
        Assert.Equal(typeof(ConfirmAlertPopup), alerts.GetTypeOfCurrentlyOpenedUI());
        scene.PressBack();
        Assert.True(alerts.IsEmpty());
    }
}
