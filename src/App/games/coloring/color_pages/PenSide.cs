namespace Vantor.Games.ColorPages;

/// <summary>Which way the tracing pen leans on a stroke.</summary>
public enum PenSide { Right = 0, Left = 1 }
