namespace Quorvale.Model.Contents;

/// <summary>One cell of the mini-game reward board.</summary>
public readonly record struct BoardReward(GameResourceType Type, int Amount);
