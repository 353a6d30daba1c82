namespace Quorvale.Game.Ui.Layers;

/// <summary>The top layer: the canvas of the touch particles, fitted inside the screen like the screens below it.</summary>
public sealed class CursorUIManager : UIManager<CursorUIManager>;
