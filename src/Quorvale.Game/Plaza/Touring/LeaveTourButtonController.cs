using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Session;
using Quorvale.Game.Ui.Texts;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>The way home: the tour is forgotten before the player's own town loads again.</summary>
public sealed class LeaveTourButtonController : Component
{
    protected override void OnFirstFrame()
    {
        Find<Label>("Leave (Text)").Text = TextReader.GetText(TextCodes.Leave);
        Get<Button>().Clicked.Subscribe(Leave, Lifetime);
    }

    public static void Leave()
    {
        Tour.Reset();
        Routine.Start(() => FrameLoop.Current.Scenes.LoadAsync(SceneNames.Main));
    }
}
