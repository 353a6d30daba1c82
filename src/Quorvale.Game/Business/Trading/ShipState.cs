namespace Quorvale.Game.Business.Trading;

/// <summary>What the ship on the town map is doing.</summary>
public enum ShipState
{
    /// <summary>Docked, showing the notice of the next step.</summary>
    Wait = 0,

    /// <summary>Sailing out.</summary>
    Depart = 1,

    /// <summary>Coming in, the last ten seconds of a voyage.</summary>
    Arrive = 2,

    /// <summary>Away at sea.</summary>
    Trade = 3,
}
