namespace Vantor.Games.Dice;

/// <summary>Marks a die's face marker (the object whose height tells which face is down).</summary>
public sealed class GameDice_ZoneCheckSide : Component
{
}
