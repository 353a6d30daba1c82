namespace Quorvale.Game.Ui.Layers;

/// <summary>A layer that may hold screens; the camera and the back key ask whether it is empty.</summary>
public interface IUiLayer
{
    bool IsEmpty();

    /// <summary>Whether a screen of this layer covers the town, so that camera input must be off.</summary>
    bool CoversTown { get; }

    /// <summary>Whether the back key must do nothing while this layer is occupied (a guide that waits on one control).</summary>
    bool HoldsBackKey => false;
}
