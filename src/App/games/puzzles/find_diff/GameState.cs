namespace Vantor.FindTheDifferences;

/// <summary>Where the shown stage is in its round.</summary>
public enum GameState { LoadingStage = 0, Playing = 1, Pause = 2, CompleteStage = 3, ResetStage = 4 }
