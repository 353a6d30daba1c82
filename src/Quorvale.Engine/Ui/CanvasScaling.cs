namespace Quorvale.Engine.Ui;

/// <summary>How a canvas maps the 1310 x 2840 reference screen onto the game's screen area.</summary>
public enum CanvasScaling
{
    /// <summary>The reference width fills the screen width; the height follows the screen's shape.</summary>
    MatchWidth,

    /// <summary>The reference height fills the screen height.</summary>
    MatchHeight,

    /// <summary>The whole reference screen fits inside (the smaller of the two scales).</summary>
    Inside,

    /// <summary>The reference screen covers the screen (the larger of the two scales).</summary>
    Outside,
}
