namespace Game21;

/// <summary>Which screen edge, across, a wall stands at.</summary>
public enum HorizontalPosition { Left = 0, Middle = 1, Right = 2 }
