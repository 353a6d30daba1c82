namespace Quorvale.Model.Contents;

/// <summary>The step that the next tap on the trade ship performs.</summary>
public enum TradeState
{
    Import = 0,
    Export = 1,
    ReceiveProceeds = 2,
}

/// <summary>The fruit a voyage carries; trade level n opens fruits 0 to n.</summary>
public enum FruitType
{
    Banana = 0,
    Grape = 1,
    Cherry = 2,
    Kiwi = 3,
    Mango = 4,
    Melon = 5,
}
