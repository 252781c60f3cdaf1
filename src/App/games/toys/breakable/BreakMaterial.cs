namespace Vantor.Games.Breakable;

/// <summary>What an object is made of: decides its look and the sound it makes when it breaks.</summary>
public enum BreakMaterial { Glass, Porcelain, Terracotta }
