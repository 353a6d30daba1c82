using Quorvale.Engine.Loop;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Layers;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town.Unlock;

/// <summary>
/// Announces the menu screens and landscapes a level-up opens, one notice at a time, once the company screen has
/// closed. One routine serves the queue: a second level-up while it waits only adds to the queue, so two routines
/// never race for its last entry.
/// </summary>
public sealed class PopupContentsController : Component
{
    /// <summary>The text of a notice's explanation is this plus the type's value.</summary>
    public const int ExplanationTexts = 6600;

    private readonly Queue<PopupContentType> popupContentTypeQueue = new();
    private bool routineRunning;

    public int QueuedCount => popupContentTypeQueue.Count;

    protected override void OnCreated() => Company.Instance.LevelChanged.Subscribe(ReadyToUnlock, Lifetime);

    public void ReadyToUnlock(int level)
    {
        foreach (var type in Enum.GetValues<PopupContentType>())
            if (PopupContents.GetRequiredLevel(type) == level)
                popupContentTypeQueue.Enqueue(type);
        if (popupContentTypeQueue.Count > 0 && !routineRunning)
            Run(WaitFullScreenUIClosedAndOpenLevelFulfilledPopup);
    }

    public async Task WaitFullScreenUIClosedAndOpenLevelFulfilledPopup(CancellationToken lifetime)
    {
        routineRunning = true;
        try
        {
            await Wait.Until(() => FullScreenUIManager.Instance!.IsEmpty(), lifetime);
            while (popupContentTypeQueue.Count > 0)
            {
                await Wait.Until(() => AnimationPopupUIManager.Instance!.IsEmpty(), lifetime);
                var type = popupContentTypeQueue.Dequeue();
                PopupContentLevelFulfilledPopup.Open().Initiate(type, TextReader.GetText(ExplanationTexts + (int)type));
                await Wait.NextFrame(lifetime);
            }
        }
        finally
        {
            routineRunning = false;
        }
    }
}
