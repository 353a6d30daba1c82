using Quorvale.Engine.Audio;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Connection;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Plaza.Characters;

/// <summary>
/// The frame of the three mini games: close, explanation and start buttons, the scene's music paused for the game's
/// own, and the end screens. An ended game takes no more taps: <see cref="End"/> opens its one end screen.
/// </summary>
public abstract class MiniGamePopup : PlazaFullScreenPopup
{
    public const string SuccessPopup = "Mini Game Success Popup";
    public const string FailurePopup = "Mini Game Failure Popup";

    protected Node closeButton = null!;
    protected Node explanationButton = null!;
    protected Node startGameButton = null!;

    /// <summary>True once the game is won or lost.</summary>
    public bool IsEnded { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Finds the screen's parts; its layout is whole only from the first frame on.</summary>
    protected virtual void SetUp()
    {
        closeButton = this.Part("Close (Button)");
        explanationButton = this.Part("Explanation (Button)");
        startGameButton = this.Part("Start Game (Button)");
    }

    protected virtual void Wire()
    {
        Clicks.On(closeButton, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        Clicks.On(explanationButton, OnExplanationButtonClicked, Lifetime);
        Clicks.On(startGameButton, Start, Lifetime);
    }

    protected override void OnFirstFrame()
    {
        SetUp();
        Wire();
        base.OnFirstFrame();
        SoundManager.Instance?.PauseBackgroundMusic();
        if (Node.TryGet<AudioSource>() is { } music)
            music.Volume = Configurations.GetBackgroundMusicVolume();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SoundManager.Instance?.UnPauseBackgroundMusic();
    }

    private void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        StartGame();
    }

    public abstract void StartGame();

    public abstract void OnExplanationButtonClicked();

    /// <summary>Opens the game's explanation over it with its text.</summary>
    protected void OpenExplanation(string stored, string text) =>
        FullScreenTopUIManager
            .Instance!.OpenUI(LayoutLibrary.Current!.Get(stored))
            .Get<MiniGameExplanationPopup>()
            .Initiate(text);

    /// <summary>Ends the game once, with its success or failure screen; later calls do nothing.</summary>
    protected void End(bool won)
    {
        if (IsEnded)
            return;
        IsEnded = true;
        FullScreenTopUIManager.Instance?.OpenUI(LayoutLibrary.Current!.Get(won ? SuccessPopup : FailurePopup));
    }
}
