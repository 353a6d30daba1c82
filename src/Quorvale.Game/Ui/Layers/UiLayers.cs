using System.Runtime.CompilerServices;
using Quorvale.Engine.Loop;

namespace Quorvale.Game.Ui.Layers;

/// <summary>
/// The layers of the loaded scene, which register themselves when created. Each game's layers are kept with its frame
/// loop, so that a game left behind by an earlier one in the same process, such as a finished test's, neither covers
/// the running game's town nor holds its back key, and goes with its loop.
/// </summary>
public static class UiLayers
{
    private static readonly ConditionalWeakTable<FrameLoop, List<IUiLayer>> ByLoop = [];

    private static List<IUiLayer> Live => ByLoop.GetOrCreateValue(FrameLoop.Current);

    /// <summary>True while no layer of the scene shows a screen that covers the town.</summary>
    public static bool TownIsUncovered()
    {
        foreach (var layer in Live)
        {
            if (layer.CoversTown && !layer.IsEmpty())
                return false;
        }
        return true;
    }

    /// <summary>True while a layer holds the back key.</summary>
    public static bool BackKeyIsHeld()
    {
        foreach (var layer in Live)
        {
            if (layer.HoldsBackKey)
                return true;
        }
        return false;
    }

    internal static void Add(IUiLayer layer) => Live.Add(layer);

    /// <summary>A layer destroyed after its game's loop has ended has nothing left to leave.</summary>
    internal static void Remove(IUiLayer layer)
    {
        if (FrameLoop.IsRunning)
            Live.Remove(layer);
    }
}
