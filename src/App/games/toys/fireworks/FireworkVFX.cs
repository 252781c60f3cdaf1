namespace Vantor.Games.Fireworks;

/// <summary>One firework style: the burst shown where a finger lifts and the trails fingers draw.</summary>
public sealed record FireworkVFX(ParticleSystem explosionVFX, ParticleSystem[] trailVFX);
