/*
 * Shows a ring of reward squares and moves the player's marker around it by dice rolls.
 * OnRollButtonClicked spends the die and moves the player on the board model at once, then starts
 * RollAsync, which plays the dice animation, walks the marker and pays. That routine runs on the
 * session's token while the drawing steps watch the screen's own lifetime, so a closed screen
 * skips the visuals but still reaches the payment. The static IsRolling admits one roll at a time
 * across screens, and each frame the buttons follow it. The marker is drawn from characterOffset,
 * so each change to it is followed by a style notification.
 */
using System.Numerics;
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Backend;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Messages;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>
/// The dice board: a roll spends a die, walks the player's marker square by square, pays the lap bonus on passing
/// the start and then the square it lands on. One roll at a time: the next waits until this one is paid, and what
/// a roll has earned is paid even if the screen closes during its walk.
/// </summary>
public sealed class MiniGameRewardPopup : PlazaFullScreenPopup
{
    public const float PlayerMovingPositionUnit = 144;
    public const double StepSeconds = 0.5;
    public const string DiceAnimation = "Roll Dice Animation";

    /// <summary>The left and right faces beside each top face 1..6.</summary>
    public static readonly (int Left, int Right)[] DiceFaces = [(4, 5), (1, 3), (2, 6), (5, 1), (6, 3), (4, 2)];

    /// <summary>
    /// A type without an entry gets no animation in ShowRewardAnimation, only the sound.
    /// </summary>
    private static readonly Dictionary<GameResourceType, string> RewardAnimations = new()
    {
        [GameResourceType.Cash] = "Cash Rewarded Animation",
        [GameResourceType.EmployeeCoin] = "Employee Coin Rewarded Animation",
        [GameResourceType.GoldenKey] = "Golden Key Rewarded Animation",
        [GameResourceType.Crystal] = "Crystal Rewarded Animation",
        [GameResourceType.Dice] = "Dice Rewarded Animation",
    };

    private Button closeButton = null!;
    private Button rollButton = null!;
    private Node board = null!;
    private Node character = null!;
    private Node completion = null!;
    /// <summary>
    /// Marker's displacement from square 0 with y up; during a walk it lies between two squares.
    /// </summary>
    private Vector2 characterOffset;
    /// <summary>
    /// True while PlayDiceAsync waits for its animation; OnAnimationEnded clears it.
    /// </summary>
    private bool isAnimating;

    /// <summary>A roll in progress: its die is spent, its walk and payment still to come.</summary>
    public static bool IsRolling { get; private set; }

    public Vector2 CharacterOffset => characterOffset;

    private static MiniGameRewardBoard Board => Company.Instance.MiniGameRewardBoard;

    /// <summary>
    /// Without a GameManager this is a token that never cancels.
    /// </summary>
    private static CancellationToken Session => GameManager.Instance?.Lifetime ?? CancellationToken.None;

    private void SetUp()
    {
        closeButton = this.Part<Button>("Close (Button)");
        rollButton = this.Part<Button>("Roll (Button)");
        board = this.Part("Board (Group)");
        character = this.Part("Character (Image)");
        completion = this.Part("Completion Animation");
        character.StyleOverride = style =>
        {
            // Y is negated because the offset counts upward while the drawing surface counts
            // downward.
            style.Translate = new SkiaSharp.SKPoint(characterOffset.X, -characterOffset.Y);
        };
    }

    private void Wire()
    {
        Clicks.On(closeButton.Node, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        Clicks.On(rollButton.Node, OnRollButtonClicked, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        SetUp();
        Wire();
        base.OnFirstFrame();
        isAnimating = false;
        this.Part<Label>("Title (Text)").Text = TextReader.GetText(TextCodes.BoardGame);
        ShowDiceCount();
        var bonus = "+" + MiniGameRewardBoard.CrystalRewardAmountForCompletion;
        this.Part<Label>("Crystal Reward (Image)/Amount (Text)").Text = bonus;
        PlazaParts.Part(completion, "Crystal (Image)/Amount (Text)").Get<Label>().Text = bonus;
        PlazaParts.Part(completion, "Complete (Text)").Get<Label>().Text = TextReader.GetText(
            TextCodes.CompleteBoardGame
        );
        rollButton.Node.FindDescendant("Roll (Text)")!.Get<Label>().Text = TextReader.GetText(TextCodes.Roll);
        character.Get<Picture>().Sprite = "Sprites/Employees/" + (AccountManager.Instance.AvatarUrl ?? "DefaultAvatar");
        completion.SetActive(false);
        SetBoard();
        // A screen opened during an earlier screen's roll starts with its buttons disabled.
        SetButtons(!IsRolling);
    }

    public void SetBoard()
    {
        for (var k = 0; k < MiniGameRewardBoard.ElementCount; k++)
        {
            var square = board.GetChild(k);
            var (type, amount) = (MiniGameRewardBoard.Rewards[k].Type, MiniGameRewardBoard.Rewards[k].Amount);
            square.Find<Picture>("Reward (Image)").Sprite = RewardSprite(type);
            square.Find<Label>("Amount (Text)").Text = AmountText(type, amount);
        }
        // Places the marker where the model already has the player, which during a roll is the
        // landing square.
        characterOffset = Offset(Board.PlayerPosition);
        character.Changed(NodeChange.Style);
    }

    /// <summary>
    /// Types without their own case use the enum name as file name, so GoldenKey gives
    /// "Sprites/FullScreenPopup/GrowthPass/GoldenKey".
    /// </summary>
    public static string RewardSprite(GameResourceType type) =>
        type switch
        {
            GameResourceType.Dice => "Sprites/FullScreenPopup/MineSweeper/Dice",
            GameResourceType.Crystal => "Sprites/Crystal",
            _ => "Sprites/FullScreenPopup/GrowthPass/" + type,
        };

    public static string AmountText(GameResourceType type, long amount) =>
        type == GameResourceType.Cash
            ? NumberExtensions.ToAccountingMoney(amount, false, false)
            : NumberExtensions.ToAccountingNumber((int)amount);

    /// <summary>A square's place from square 0, in canvas units with y up: the ring runs left, up, right, down.</summary>
    public static Vector2 Offset(int position)
    {
        var t = position % 4;
        var unit = PlayerMovingPositionUnit;
        return (position / 4) switch
        {
            0 => new Vector2(-unit * t, 0),
            1 => new Vector2(-4 * unit, unit * t),
            2 => new Vector2(-4 * unit + unit * t, 4 * unit),
            _ => new Vector2(0, 4 * unit - unit * t),
        };
    }

    public void OnRollButtonClicked()
    {
        // A die is spent only where its walk can run to the payment: never twice at once, never after the session.
        if (IsRolling || Session.IsCancellationRequested)
            return;
        if (Board.DiceCount <= 0)
        {
            _ = new ConfirmMessage(TextReader.GetText(TextCodes.NoDiceMessage));
            return;
        }
        // Read before UseDiceAndMovePlayer changes the model, because the walk has to begin at the
        // old square.
        var start = Board.PlayerPosition;
        // The roll must lie in 1..6, since PlayDiceAsync uses it to index the six entries of
        // DiceFaces.
        var roll = Company.Instance.Host.Draw(1, 7);
        IsRolling = true;
        SetButtons(false);
        Board.UseDiceAndMovePlayer(roll);
        ShowDiceCount();
        // The walk belongs to the session, not to the screen: closing it still pays what the roll has earned.
        Routine.Start(lifetime => RollAsync(start, roll, lifetime), Session);
    }

    private async Task RollAsync(int start, int roll, CancellationToken session)
    {
        try
        {
            await PlayDiceAsync(roll, session);
            await MoveCharacter(start, roll);
        }
        finally
        {
            // Reset even when the walk is cancelled or throws; the flag is static, so leaving it
            // set would block rolling on later screens too.
            IsRolling = false;
        }
    }

    /// <summary>
    /// Polling returns the buttons to whichever screen is open when the roll ends, even if another
    /// screen started it.
    /// </summary>
    protected override void OnFrame() => SetButtons(!IsRolling);

    private async Task PlayDiceAsync(int roll, CancellationToken session)
    {
        // With no screen or no animation layer there is nothing to wait for, and the walk begins
        // at once.
        if (Node.IsDestroyed || AnimationUIManager.Instance is not { } animations)
            return;
        isAnimating = true;
        var dice = animations.InstantiateUI(LayoutLibrary.Current!.Get(DiceAnimation), typeof(MiniGameRewardPopup));
        var faces = dice.FindDescendant("Dice (Image)")!;
        const string sprites = "Sprites/FullScreenPopup/MiniGameRewardedBoard/";
        faces.Find<Picture>("Top Number (Image)").Sprite = sprites + roll;
        faces.Find<Picture>("Left Number (Image)").Sprite = sprites + DiceFaces[roll - 1].Left;
        faces.Find<Picture>("Right Number (Image)").Sprite = sprites + DiceFaces[roll - 1].Right;
        dice.FindDescendant("Dice Number (Text)")!.Get<Label>().Text = roll.ToString();
        animations.AnimationEnded += OnAnimationEnded;
        // Destruction of the screen also ends the wait, so closing it mid-animation does not hold
        // up the payment.
        await Wait.Until(() => !isAnimating || Node.IsDestroyed, session);
        animations.AnimationEnded -= OnAnimationEnded;
    }

    public void OnAnimationEnded(Type? caller)
    {
        // The layer reports the end of other callers' animations too; only one started under this
        // type counts.
        if (caller == typeof(MiniGameRewardPopup))
            isAnimating = false;
    }

    /// <summary>Walks the marker one square each half second, pays a lap on passing the start, then the landing square.</summary>
    public async Task MoveCharacter(int currentPosition, int moveUnit)
    {
        for (var i = 0; i < moveUnit; i++)
        {
            var from = Offset(currentPosition % MiniGameRewardBoard.ElementCount);
            currentPosition = (currentPosition + 1) % MiniGameRewardBoard.ElementCount;
            await StepAsync(from, Offset(currentPosition));
            // Reaching 0 means a lap. From the last square a roll of 3 visits 0, 1 and 2, so
            // Complete runs once, on the first step.
            if (currentPosition != 0)
                await WaitIfShownAsync(StepSeconds);
            else
            {
                // Called before the animation, so the lap is already credited if the waits that
                // follow are cut short.
                Board.Complete();
                await ShowCompletionAnimation();
            }
        }
        Board.Reward();
        // Read from the model rather than from currentPosition, so the reward shown belongs to the
        // square where the board has the player.
        var landed = MiniGameRewardBoard.Rewards[Board.PlayerPosition];
        ShowRewardAnimation(landed.Type, landed.Amount);
    }

    private async Task StepAsync(Vector2 from, Vector2 to)
    {
        if (Node.IsDestroyed)
            return;
        var lifetime = Lifetime;
        var elapsed = 0.0;
        while (elapsed < StepSeconds && !lifetime.IsCancellationRequested)
        {
            elapsed += Time.DeltaTime;
            // The fraction is capped at 1, so a long frame cannot overshoot: 0.6 s elapsed of 0.5
            // s still gives the target square.
            characterOffset = Vector2.Lerp(from, to, (float)Math.Min(1, elapsed / StepSeconds));
            character.Changed(NodeChange.Style);
            // Waits on the session rather than the screen's lifetime: closing the screen ends the
            // loop through its condition instead of throwing and losing the payment.
            await Wait.NextFrame(Session);
        }
        if (!Node.IsDestroyed)
        {
            // Lands exactly on the square, so no rounding carries over into the next step.
            characterOffset = to;
            character.Changed(NodeChange.Style);
        }
    }

    public async Task ShowCompletionAnimation()
    {
        // Stands in for the pause that other squares get in MoveCharacter.
        await WaitIfShownAsync(0.5);
        if (Node.IsDestroyed)
            return;
        completion.SetActive(true);
        await WaitIfShownAsync(2);
        if (!Node.IsDestroyed)
            completion.SetActive(false);
    }

    public void ShowRewardAnimation(GameResourceType miniGameRewardType, long rewardAmount)
    {
        if (Node.IsDestroyed)
            return;
        if (RewardAnimations.TryGetValue(miniGameRewardType, out var animation))
        {
            var canvas = Node.GetInParents<UiCanvas>();
            var rect = character.LayoutRect;
            // The layout rectangle does not include the marker's translation, so the offset is
            // added to find the top centre of where it is drawn.
            var at = new SkiaSharp.SKPoint(rect.MidX + characterOffset.X, rect.Top - characterOffset.Y);
            PlazaRewards.Show(animation, rewardAmount, miniGameRewardType == GameResourceType.Cash, at);
        }
        if (miniGameRewardType == GameResourceType.Dice)
            ShowDiceCount();
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(SoundEffectType.CurrencyIncreased));
    }

    /// <summary>Waits while the screen is shown; once it is gone the walk goes on at once to its payment.</summary>
    private async Task WaitIfShownAsync(double seconds)
    {
        if (Node.IsDestroyed)
            return;
        try
        {
            await Wait.Seconds(seconds, Lifetime);
        }
        catch (OperationCanceledException) when (!Session.IsCancellationRequested) { }
    }

    private void ShowDiceCount() => this.Part<Label>("Dice Count (Text)").Text = Board.DiceCount.ToString();

    private void SetButtons(bool usable)
    {
        closeButton.Interactable = usable;
        rollButton.Interactable = usable;
    }
}
