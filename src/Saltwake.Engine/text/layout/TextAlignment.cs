namespace Saltwake.Engine.Text;

/// <summary>Where a text sits in its box, row by row.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>What becomes of a text that does not fit its box at its smallest size.</summary>
public enum TextOverflow
{
    Overflow,
    Ellipsis,
}
