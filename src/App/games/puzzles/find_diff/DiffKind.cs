namespace Vantor.FindTheDifferences;

/// <summary>How the game picture differs from the source picture at one spot.</summary>
public enum DiffKind { Missing, Recolored, Moved, Resized }
