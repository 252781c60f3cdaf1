namespace Vantor.FindTheDifferences;

/// <summary>The shapes a generated picture is made of.</summary>
public enum ShapeKind { Box, Circle, Ellipse, Gradient, Star, Heart, Segment, Triangle }
