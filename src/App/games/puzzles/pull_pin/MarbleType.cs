namespace Vantor.PullThePin;

/// <summary>The looks a marble can wear.</summary>
public enum MarbleType
{
    Color = 0,
    Dice = 1,
    PoolBall = 2,
    Gem = 3,
    DragonBall = 4,
    Planet = 5,
}
