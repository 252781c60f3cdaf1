namespace Game21;

/// <summary>The primitives toys are made of.</summary>
public enum PartShape { Ball, Box, Can, Pill, Ring, Cone, Point, Gem }
