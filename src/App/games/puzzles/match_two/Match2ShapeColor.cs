namespace Match2;

/// <summary>The colour a level designer gave a half; the game itself never reads it.</summary>
public enum Match2ShapeColor
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Yellow = 3,
    Smile = 4,
    Love = 5,
    Black = 6,
}
