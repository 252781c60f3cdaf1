namespace Vantor.PullThePin;

/// <summary>A straight glass bar of a level, from one end to the other (world units).</summary>
public readonly record struct PinWall(Vector2 a, Vector2 b);
