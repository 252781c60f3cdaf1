namespace Vantor.Games.Darts;

/// <summary>The four paints of a dartboard: the black and cream beds and the red and green rings.</summary>
public readonly record struct BoardColours(Color Black, Color Cream, Color Red, Color Green)
{
    public static BoardColours Pub => new(Color.Hex("#1C1A19"), Color.Hex("#F1DFBA"), Color.Hex("#D4302F"), Color.Hex("#178A4A"));
}
