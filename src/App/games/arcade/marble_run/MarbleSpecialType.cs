namespace Vantor.Games.MarbleRun;

/// <summary>The two timed boosts: double speed and double income.</summary>
public enum MarbleSpecialType { SpeedUp = 0, DoubleInCome = 1 }
