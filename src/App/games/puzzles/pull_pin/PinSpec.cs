namespace Vantor.PullThePin;

/// <summary>
/// A pin: the middle of its rod, the direction it pulls out in (degrees), its length, how far it travels and how
/// far out it has left everything it held (from there on it touches nothing; never, when infinite).
/// </summary>
public readonly record struct PinSpec(Vector2 centre, float angle, float length, float travel, float clear = float.PositiveInfinity);
