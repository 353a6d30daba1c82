namespace Quorvale.Game.Plaza;

/// <summary>Who wrote a public line.</summary>
public enum ChatSenderType
{
    Me = 0,
    Other = 1,

    /// <summary>A notice of this game, shown only locally.</summary>
    System = 2,
}
