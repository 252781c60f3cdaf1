namespace Vantor.Games.Grid;

/// <summary>A cell of a grid level: column x from the left, row y from the bottom.</summary>
public readonly record struct Coordinate(int x, int y);
