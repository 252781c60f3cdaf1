namespace Vantor.PullThePin;

/// <summary>A packed block of marbles: the lower-left marble's centre, columns, rows and whether they start coloured.</summary>
public readonly record struct MarbleGroup(bool coloured, Vector2 origin, int cols, int rows);
