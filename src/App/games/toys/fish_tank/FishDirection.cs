namespace Vantor.Games.FishTank;

/// <summary>The edge of the tank a fish starts from.</summary>
public enum FishDirection { Left = 0, Right = 1 }
