namespace Game21;

/// <summary>Which screen edge, up and down, a wall stands at; the third value stands for the top edge.</summary>
public enum VerticalPosition { Bottom = 0, Middle = 1, Right = 2 }
