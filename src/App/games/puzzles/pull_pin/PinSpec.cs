namespace Vantor.PullThePin;

/// <summary>A pin: the middle of its rod, the direction it pulls out in (degrees), its length and how far it travels.</summary>
public readonly record struct PinSpec(Vector2 centre, float angle, float length, float travel);
