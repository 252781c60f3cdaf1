namespace Vantor.FindTheDifferences;

/// <summary>The game's own signals, carried by <see cref="EventManager"/>.</summary>
public enum EventID { OnDifferImgSelected = 0, OnTouchBackGroundImg = 1, OnGameStateChanged = 2 }
