namespace Quorvale.Game.Ui.Layers;

/// <summary>The layers of the loaded scene, which register themselves when created.</summary>
public static class UiLayers
{
    private static readonly List<IUiLayer> Live = [];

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

    internal static void Remove(IUiLayer layer) => Live.Remove(layer);
}
