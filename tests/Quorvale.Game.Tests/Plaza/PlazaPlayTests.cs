/*
 * Plays the plaza as one player would, through a PlazaStage that each test sets up for itself.
 * Input events, taps and direct calls go in, Step and Seconds let the scene run on, and the
 * results are read from nodes, popups and the company's counters. An effect that takes frames is
 * therefore checked only after one of those two. Popups and managers are reached through static
 * instances, which is why the class belongs to the UI scene collection. Helpers among the tests
 * find cells, snapshot the wallet and choose bingo moves.
 */
using Quorvale.Engine.Hosting;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Avatar;
using Quorvale.Game.Plaza.Characters;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Plaza.MiniGames;
using Quorvale.Game.Session;
using Quorvale.Game.Tests.Ui;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model.Contents;
using Quorvale.Model.Time;

namespace Quorvale.Game.Tests.Plaza;

/// <summary>The plaza played alone: walking, doors, the day's treasure, the dice board and the mini games.</summary>
[Collection(UiSceneCollection.Name)]
public sealed class PlazaPlayTests
{
    [Fact]
    public void The_pad_walks_while_pressed_and_never_on_hover()
    {
        using var stage = new PlazaStage();
        Assert.Equal(0, stage.Me.Node.LocalPosition.X, 3);
        var right = stage.Find("Right Movement Button");
        // Pointer events are given in screen pixels, so the button's rectangle is worked out first
        // and its middle used as the target.
        var pixel = Engine.Scripting.ScreenTree.PixelRect(stage.Ui, right, right.GetInParents<Engine.Ui.UiCanvas>()!);
        // The pointer rests on the button for half a second without a press, and the avatar must
        // not move.
        stage.Host.Send(new InputEvent(InputKind.PointerMove, new(pixel.MidX, pixel.MidY)));
        stage.Seconds(0.5);
        Assert.Equal(0, stage.Me.Node.LocalPosition.X, 3);

        stage.Host.Send(new InputEvent(InputKind.PointerDown, new(pixel.MidX, pixel.MidY)));
        stage.Seconds(0.5);
        stage.Host.Send(new InputEvent(InputKind.PointerUp, new(pixel.MidX, pixel.MidY)));
        stage.Step();
        var walked = stage.Me.Node.LocalPosition.X;
        // Half a second of walking covers about 1.5 units, some 3 a second; the margin leaves room
        // for the frames at either end.
        Assert.InRange(walked, 1.3f, 1.7f);

        stage.Host.Send(new InputEvent(InputKind.KeyDown, Key: Key.Left));
        stage.Seconds(0.5);
        stage.Host.Send(new InputEvent(InputKind.KeyUp, Key: Key.Left));
        // Half a second more after the key is up: an avatar that kept walking would be about 3
        // units back and out of the range below.
        stage.Seconds(0.5);
        Assert.InRange(stage.Me.Node.LocalPosition.X, walked - 1.7f, walked - 1.3f);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_costume_change_keeps_the_avatar_where_it_stands_with_the_camera_on_it()
    {
        using var stage = new PlazaStage();
        stage.Me.MoveTo(1.5f, -0.5f, 0);
        stage.Step(2);
        // Held on to because the change builds a new avatar, after which stage.Me gives another
        // object.
        var old = stage.Me;
        Game.Rewards.PlazaPresence.ChangeCostume!("Character7_2");
        stage.Step(2);
        var dressed = stage.Me;
        Assert.NotSame(old, dressed);
        Assert.True(old.Node.IsDestroyed);
        Assert.Equal((1.5f, -0.5f), (dressed.Node.LocalPosition.X, dressed.Node.LocalPosition.Y));
        // The camera hangs under the avatar's node, so it has to move to the new node when the old
        // one is destroyed.
        Assert.Same(dressed.Node, PlazaScene.Camera!.Node.Parent);
        Assert.Equal("Character7_2", stage.Client.LocalPlayer!.GetText(PlazaCustomProperties.Avatar, null));
        // A name with no costume behind it changes nothing: the same avatar stays, and no error is
        // logged.
        Game.Rewards.PlazaPresence.ChangeCostume("Character99");
        Assert.Same(dressed, stage.Me);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_door_takes_the_avatar_to_its_pair_and_the_pair_brings_it_back()
    {
        using var stage = new PlazaStage();
        var button = stage.Find(ActionButtonController.DoorButton);
        // Each round puts the avatar on the door itself instead of relying on where the last round
        // left it, then expects it at that door's own target.
        foreach (var (_, at, to, _) in PlazaScene.Doors.Take(2))
        {
            var door = PlazaScene.World(at);
            stage.Me.MoveTo(door.X, door.Y, 0);
            stage.Step(2);
            stage.Tap(button);
            stage.Step(2);
            var arrived = PlazaScene.World(to);
            Assert.Equal((arrived.X, arrived.Y), (stage.Me.Node.LocalPosition.X, stage.Me.Node.LocalPosition.Y));
            Assert.False(button.ActiveSelf);
        }
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Treasure_is_found_three_times_a_day_and_then_no_more()
    {
        using var stage = new PlazaStage();
        // Only three of the spots are active, and there are more than three to choose from.
        var shown = stage.Find("Treasure (Group)").Children.Where(t => t.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.True(PlazaScene.TreasureSpots.Length > 3);
        var coins = stage.Company.EmployeeCoin;
        var button = stage.Find(ActionButtonController.TreasureButton);

        // Stepping off before opening hides the button; standing on one opens it once.
        stage.Me.MoveTo(shown[0].LocalPosition.X, shown[0].LocalPosition.Y, 0);
        stage.Step(2);
        Assert.True(button.ActiveSelf);
        stage.Me.MoveTo(0, 0, 0);
        stage.Step(2);
        Assert.False(button.ActiveSelf);
        var paid = 0;
        foreach (var treasure in shown)
        {
            // The reward is read before the treasure is opened, so the sum is what the coins must
            // grow by.
            paid += treasure.Get<TreasureInteractor>().Treasure.EmployeeCoinReward;
            stage.Me.MoveTo(treasure.LocalPosition.X, treasure.LocalPosition.Y, 0);
            stage.Step(2);
            stage.Tap(button);
            // A second opening of the same treasure, past the button. It must pay nothing, or the
            // coin total below would be too high.
            treasure.Get<TreasureInteractor>().Reward();
            Assert.False(treasure.ActiveSelf);
        }
        Assert.Equal(coins + paid, stage.Company.EmployeeCoin);
        Assert.All(
            shown,
            t => Assert.Contains(t.Get<TreasureInteractor>().Treasure.EmployeeCoinReward, Treasure.EmployeeCoinRewards)
        );
        Assert.Equal(3, stage.Company.DailyCount.GetValue(DailyCountKey.PlazaTreasure));
        Assert.Equal("0", stage.Find("Remaining Treasure Count (Text)").Get<Engine.Controls.Label>().Text);

        // Entering the plaza again must not bring new treasure: the day's count is kept with the
        // company, not with the scene.
        stage.Enter();
        Assert.DoesNotContain(stage.Find("Treasure (Group)").Children, t => t.ActiveSelf);
        var hidden = stage.Find("Treasure (Group)").GetChild(0).Get<TreasureInteractor>();
        // Called straight on a hidden treasure, so it is the reward itself that must refuse once
        // the day's three are used, and not only the display.
        hidden.Reward();
        Assert.Equal(coins + paid, stage.Company.EmployeeCoin);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_roll_is_paid_once_after_its_walk_even_when_the_board_closes_and_no_second_roll_starts_meanwhile()
    {
        // The two dice are added before the scene is built, and the seed makes the roll the same
        // on each run.
        using var stage = new PlazaStage(seed: 3, prepare: c => c.MiniGameRewardBoard.AddDice(2));
        var board = stage.Company.MiniGameRewardBoard;
        var screen = stage.Open("Mini Game Reward Popup").Get<MiniGameRewardPopup>();
        var before = Wallet(stage);
        var start = board.PlayerPosition;
        stage.Tap(stage.Find("Roll (Button)"));
        // The die is spent and the position on the board already moved as soon as the button is
        // tapped; only the walk and the reward are still to come, so the landing place can be read
        // here.
        Assert.Equal(1, board.DiceCount);
        var landed = board.PlayerPosition;
        // Goes past the disabled button to the handler, which must itself turn down a roll while
        // one is under way.
        screen.OnRollButtonClicked();
        Assert.Equal(1, board.DiceCount);
        Assert.False(stage.Find("Roll (Button)").Get<Engine.Controls.Button>().CanBeTapped);

        // Closes the board in the middle of the walk, then waits long enough for the roll to
        // finish without it.
        stage.Seconds(1.5);
        FullScreenUIManager.Instance!.CloseUI();
        stage.Seconds(10);
        Assert.False(MiniGameRewardPopup.IsRolling);
        var reward = MiniGameRewardBoard.Rewards[landed];
        // A landing place lower than the start means that the walk passed the end of the board,
        // which pays the lap's crystals on top of the cell's reward.
        var lap = landed < start ? MiniGameRewardBoard.CrystalRewardAmountForCompletion : 0;
        // Each resource is the old amount plus the reward if it is of that type. Dice start from
        // 1, as one of the two was spent, so a reward of dice comes on top of that.
        var expected = before with
        {
            Cash = before.Cash + (reward.Type == GameResourceType.Cash ? reward.Amount : 0),
            Coins = before.Coins + (reward.Type == GameResourceType.EmployeeCoin ? reward.Amount : 0),
            Keys = before.Keys + (reward.Type == GameResourceType.GoldenKey ? reward.Amount : 0),
            Crystals = before.Crystals + lap + (reward.Type == GameResourceType.Crystal ? reward.Amount : 0),
            Dice = 1 + (reward.Type == GameResourceType.Dice ? reward.Amount : 0),
        };
        Assert.Equal(expected, Wallet(stage));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_session_that_has_ended_spends_no_die()
    {
        using var stage = new PlazaStage(seed: 3, prepare: c => c.MiniGameRewardBoard.AddDice(2));
        var screen = stage.Open("Mini Game Reward Popup").Get<MiniGameRewardPopup>();
        // The session ends while the popup is still open, so the roll is asked for after the
        // cancellation; neither the dice nor the rolling flag may change.
        GameManager.Instance!.CancelOperations();
        screen.OnRollButtonClicked();
        Assert.Equal(2, stage.Company.MiniGameRewardBoard.DiceCount);
        Assert.False(MiniGameRewardPopup.IsRolling);
    }

    [Fact]
    public void The_senders_own_lines_show_at_once_and_the_fourth_in_three_seconds_shows_the_warning_after_them()
    {
        using var stage = new PlazaStage();
        var field = stage.Find("Chat (Input Field)").Get<Engine.Controls.TextField>();
        foreach (var line in new[] { "one", "two", "three", "four" })
        {
            // Sets the text without the change event and raises Submitted by hand, which does the
            // work of typing a line and pressing Enter.
            field.SetTextWithoutNotify(line);
            field.Submitted.Raise(field.Text);
            stage.Step();
        }
        var lines = PlazaChatUIManager.Instance!.Lines.ToList();
        // Only the last four lines are compared, as the chat may hold others before them. The
        // warning stands where "four" would have been.
        Assert.Equal(
            ["Acorn Holdings: one", "Acorn Holdings: two", "Acorn Holdings: three", PlazaChatUIManager.FloodWarning],
            lines[^4..]
        );
        // The refused line stays in the field, so the player can send it again, and the bubble
        // over the avatar still shows the last line that went out.
        Assert.Equal("four", field.Text);
        Assert.Equal("three", stage.Me.Overlay.ChatText.Text);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void A_dropped_connection_ends_the_greeting_in_progress_without_a_word_or_a_count()
    {
        using var stage = new PlazaStage();
        var greetings = InteractionManager.Instance!;
        // The other player is built by hand, so no second client is needed for a greeting.
        greetings.ActivateInteraction(new Platform.RealtimePlayer(2, "Bee Co", isLocal: false), 5);
        // Built only for its effect: the message puts itself on the screen, as the IsEmpty check
        // below relies on.
        _ = new Game.Ui.Messages.YesOrNoMessage("?", greetings.AcceptInteraction, greetings.RejectInteraction);
        stage.Step();
        // Raises the client's event directly, which tells the plaza of a drop without a real
        // connection to cut.
        stage.Client.Reconnecting.Raise();
        // Leaves time for a greeting that had wrongly gone on to finish and be counted.
        stage.Seconds(7);
        Assert.Null(greetings.OpponentPlayer);
        Assert.True(MessageUIManager.Instance!.IsEmpty());
        Assert.False(stage.Client.LocalPlayer!.Flag(PlazaCustomProperties.IsInteractionInProgress));
        Assert.Equal(0, stage.Company.DailyCount.GetValue(DailyCountKey.PlazaInteraction));
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// A record, so one comparison covers all five amounts and a payment into the wrong one fails
    /// too; it also allows the "with" copy that builds the expected wallet.
    /// </summary>
    private sealed record Purse(long Cash, long Coins, long Keys, int Crystals, int Dice);

    private static Purse Wallet(PlazaStage stage) =>
        new(
            stage.Company.Cash,
            stage.Company.EmployeeCoin,
            stage.Company.GoldenKey,
            stage.World.Crystals,
            stage.Company.MiniGameRewardBoard.DiceCount
        );

    private static void Start(PlazaStage stage) => stage.Tap(stage.Find("Start Game (Button)"));

    /// <summary>
    /// A cell's index on the game's board is also its child index in the group, so the two can be
    /// used for each other.
    /// </summary>
    private static Node Cell(PlazaStage stage, string group, int index) => stage.Find(group).GetChild(index);

    [Fact]
    public void Mine_sweeper_is_won_on_the_die_once_and_lost_on_a_mine()
    {
        using var stage = new PlazaStage();
        var game = stage.Open("Mine Sweeper Popup").Get<MineSweeperPopup>();
        Start(stage);
        // The first tap lays the board around the chosen cell, so the die and the mines can be
        // looked up only after it.
        stage.Tap(Cell(stage, "Panel (Group)", 12));
        Assert.False(game.IsEnded);
        var dice = Enumerable.Range(0, 25).First(i => game.Game.Board[i] == MineSweeperElementType.Dice);
        var mine = Enumerable.Range(0, 25).First(i => game.Game.Board[i] == MineSweeperElementType.Mine);
        stage.Tap(Cell(stage, "Panel (Group)", dice));
        stage.Seconds(2);
        Assert.True(game.IsEnded);
        Assert.Equal(MiniGamePopup.SuccessPopup, FullScreenTopUIManager.Instance!.CurrentUI!.Source);
        // Sent to the handler after the win: a mine must neither replace the success popup nor pay
        // again.
        game.OnElementButtonClicked(mine, Cell(stage, "Panel (Group)", mine).Get<Engine.Controls.Button>());
        stage.Seconds(2);
        Assert.Equal(MiniGamePopup.SuccessPopup, FullScreenTopUIManager.Instance.CurrentUI!.Source);
        Assert.Equal(
            (1, 1),
            (stage.Company.MiniGameRewardBoard.DiceCount, stage.Company.DailyCount.GetValue(DailyCountKey.MiniGameDice))
        );
        // One confirmation closes both the result and the game beneath it, which leaves the screen
        // free for the second game.
        stage.Tap(stage.Find("Confirm (Button)"));
        Assert.True(FullScreenUIManager.Instance!.IsEmpty() && FullScreenTopUIManager.Instance.IsEmpty());

        var lost = stage.Open("Mine Sweeper Popup").Get<MineSweeperPopup>();
        Start(stage);
        stage.Tap(Cell(stage, "Panel (Group)", 0));
        var mineCell = Enumerable.Range(0, 25).First(i => lost.Game.Board[i] == MineSweeperElementType.Mine);
        stage.Tap(Cell(stage, "Panel (Group)", mineCell));
        stage.Seconds(2);
        Assert.Equal(MiniGamePopup.FailurePopup, FullScreenTopUIManager.Instance.CurrentUI!.Source);
        stage.Tap(stage.Find("Confirm (Button)"));
        stage.Step(2);
        Assert.True(stage.Find("Mini Game Button (Group)").ActiveSelf);
        // Still the one die from the win: the loss paid nothing.
        Assert.Equal(1, stage.Company.MiniGameRewardBoard.DiceCount);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Card_matching_is_won_by_eight_pairs_and_lost_by_eighteen_misses()
    {
        using var stage = new PlazaStage();
        var game = stage.Open("Card Matching Popup").Get<CardMatchingPopup>();
        Start(stage);
        // Goes through the cards type by type, so each two taps in a row are a pair: 16 taps make
        // eight pairs with no miss.
        foreach (var type in Enum.GetValues<CardType>())
        foreach (var card in Enumerable.Range(0, 16).Where(i => game.Game.Cards[i] == type))
            stage.Tap(Cell(stage, "Card (Group)", card));
        stage.Step(2);
        Assert.True(game.IsEnded);
        Assert.Equal(MiniGamePopup.SuccessPopup, FullScreenTopUIManager.Instance!.CurrentUI!.Source);
        stage.Tap(stage.Find("Confirm (Button)"));

        var lost = stage.Open("Card Matching Popup").Get<CardMatchingPopup>();
        Start(stage);
        var first = 0;
        // A type has only two cards, so at most one other card matches card 0 and a different one
        // is always found.
        var other = Enumerable.Range(1, 15).First(i => lost.Game.Cards[i] != lost.Game.Cards[0]);
        for (var miss = 0; miss < CardMatching.MaxTurnCount; miss++)
        {
            stage.Tap(Cell(stage, "Card (Group)", first));
            stage.Tap(Cell(stage, "Card (Group)", other));
            // Gives the two missed cards time to turn back before they are tapped again.
            stage.Seconds(0.6);
        }
        Assert.Equal(MiniGamePopup.FailurePopup, FullScreenTopUIManager.Instance.CurrentUI!.Source);
        // A card chosen after the loss must not count as a nineteenth try.
        lost.OnCardElementSelected(first);
        Assert.Equal(CardMatching.MaxTurnCount, lost.Game.TurnCount);
        Assert.Equal(1, stage.Company.MiniGameRewardBoard.DiceCount);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// The seed fixes the board and Blue's draws, so each way of picking cells comes to the same
    /// end on each run.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 5)]
    public void Bingo_is_played_by_taps_to_a_win_or_a_loss(bool aimForLines, int seed)
    {
        using var stage = new PlazaStage(seed: seed);
        var game = stage.Open("Bingo Popup").Get<BingoPopup>();
        Start(stage);
        // At most 400 rounds of a quarter second, 100 seconds of play, so a game that does not end
        // fails the test and does not hang it.
        for (var waited = 0; waited < 400 && !game.IsEnded; waited++)
        {
            // Taps only when no animation is showing and the lines for a win are not yet complete;
            // otherwise the round just lets time pass.
            if (AnimationUIManager.Instance!.IsEmpty() && game.Game.TotalBingoCount < Bingo.RequiredBingoCount)
                TakeTurn(stage, game.Game, aimForLines);
            stage.Seconds(0.25);
        }
        Assert.True(game.IsEnded);
        var won = FullScreenTopUIManager.Instance!.CurrentUI!.Source == MiniGamePopup.SuccessPopup;
        Assert.Equal(aimForLines, won);
        // A win needs enough lines, and a loss must come from using up the turns.
        Assert.True(
            won ? game.Game.TotalBingoCount >= Bingo.RequiredBingoCount : game.Game.TurnCount == Bingo.MaxTurnCount
        );
        Assert.Equal(won ? 1 : 0, stage.Company.MiniGameRewardBoard.DiceCount);
        Assert.Empty(stage.Errors);
    }

    /// <summary>The player's pick: towards lines, or as far from any as can be; in Blue's turn, the drawn cell.</summary>
    private static void TakeTurn(PlazaStage stage, Bingo bingo, bool aimForLines)
    {
        var open = Enumerable.Range(0, 25).Where(i => !bingo.Filled[i]).ToList();
        if (bingo.CurrentPlayer == 1)
        {
            // The fallback is -1 because 0 is a real cell. A drawn character may not be on the
            // board, and then the turn goes by without a tap.
            var drawn = open.FirstOrDefault(bingo.IsPossibleToFill, -1);
            if (drawn >= 0)
                stage.Tap(Cell(stage, "Panel (Group)", drawn));
            return;
        }
        // First would throw on a full board.
        if (open.Count == 0)
            return;
        // Towards a win, takes the line with the most filled cells among those still open, then
        // the open cell on it that has the most filled cells around it on its lines. Towards a
        // loss, takes the open cell with the fewest.
        var best = aimForLines
            ? Lines
                .Where(line => line.Any(open.Contains))
                .OrderByDescending(line => line.Count(i => bingo.Filled[i]))
                .First()
                .Where(open.Contains)
                .OrderByDescending(i => Promise(bingo, i))
                .First()
            : open.OrderBy(i => Promise(bingo, i)).First();
        stage.Tap(Cell(stage, "Panel (Group)", best));
    }

    /// <summary>
    /// Twelve lines as cell indexes: five rows, five columns, the diagonal 0, 6, 12, 18, 24 and the
    /// other one 4, 8, 12, 16, 20.
    /// </summary>
    private static readonly int[][] Lines =
    [
        .. Enumerable.Range(0, 5).Select(r => Enumerable.Range(0, 5).Select(k => r * 5 + k).ToArray()),
        .. Enumerable.Range(0, 5).Select(c => Enumerable.Range(0, 5).Select(k => k * 5 + c).ToArray()),
        Enumerable.Range(0, 5).Select(k => k * 6).ToArray(),
        Enumerable.Range(0, 5).Select(k => (k + 1) * 4).ToArray(),
    ];

    /// <summary>How many filled cells share a line with a cell.</summary>
    private static int Promise(Bingo bingo, int cell)
    {
        // Two lines through a cell meet only in that cell, which is still open when this is asked,
        // so no filled cell counts twice. With 0, 10 and 24 filled, cell 12 scores 1 for its row,
        // 0 for its column and 2 for the main diagonal: 3.
        var (r, c) = (cell / 5, cell % 5);
        var score =
            Enumerable.Range(0, 5).Count(k => bingo.Filled[r * 5 + k])
            + Enumerable.Range(0, 5).Count(k => bingo.Filled[k * 5 + c]);
        if (r == c)
            score += Enumerable.Range(0, 5).Count(k => bingo.Filled[k * 6]);
        // Row and column add up to 4 only on the second diagonal, as for cell 8 in row 1, column
        // 3.
        if (r + c == 4)
            score += Enumerable.Range(0, 5).Count(k => bingo.Filled[(k + 1) * 4]);
        return score;
    }
}
