namespace Vantor.Games.MarbleRun;

/// <summary>Marble tiers; <see cref="Level4"/> is the top tier and never merges.</summary>
public enum MarbleBallType { Level1 = 0, Level2 = 1, Level3 = 2, Level4 = 3 }
