namespace Quorvale.Engine.Style;

public enum Display
{
    Flex,
    None,
}

public enum Position
{
    Relative,
    Absolute,
}

public enum FlexDirection
{
    Column,
    Row,
    ColumnReverse,
    RowReverse,
}

public enum Align
{
    Stretch,
    FlexStart,
    Center,
    FlexEnd,
    Auto,
}

public enum Justify
{
    FlexStart,
    Center,
    FlexEnd,
    SpaceBetween,
    SpaceAround,
    SpaceEvenly,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Whether a node takes pointer input. Auto: when it draws something or carries a pointer handler; all: always,
/// even when transparent (a blocker); none: never, so input passes to what is behind.
/// </summary>
public enum PointerEvents
{
    Auto,
    None,
    All,
}

public enum ObjectFit
{
    Contain,
    Fill,
    Cover,
}
