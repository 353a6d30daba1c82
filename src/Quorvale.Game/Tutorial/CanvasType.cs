namespace Quorvale.Game.Tutorial;

/// <summary>Which layer a mask lines up with, and so how its canvas fits the screen.</summary>
public enum CanvasType
{
    /// <summary>The popup screens: the whole reference screen inside the window.</summary>
    Popup = 0,

    /// <summary>The icon layer: the reference width across the window.</summary>
    Icon = 1,
}
