namespace Quorvale.Model.Contents;

/// <summary>One gacha prize: what it pays, how much, and its rank colour.</summary>
public readonly record struct GachaPrize(GameResourceType Type, int Amount, GachaColorType Color);
