using Quorvale.Game.Ui.Widgets;

namespace Quorvale.Game.Ui.Layers;

/// <summary>Text entry (names, account deletion); a tap on the background closes it.</summary>
public sealed class InputUIManager : ObjectLayer<InputUIManager>
{
    protected override string? BackgroundName => "Background (Button)";

    protected override void SetUp()
    {
        base.SetUp();
        Clicks.On(background!, CloseUI, Lifetime);
    }
}
