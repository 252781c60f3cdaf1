namespace Vantor.Kit;

/// <summary>
/// A particle system that only bursts when told (Emit or a burst on Play): world-space sparks, crumbs or grains
/// thrown from a small sphere, with gravity. The games set colour and size; nothing is emitted over time.
/// </summary>
public static class ParticleBursts
{
    public static ParticleSystem Create(string name, Transform? parent, Color colour, Vector2 lifetime, Vector2 speed, Vector2 size,
        float gravity, int maxParticles, float radius) =>
        Particles.Burst(name, parent).Life(lifetime.X, lifetime.Y).Speed(speed.X, speed.Y).Size(size.X, size.Y).Colour(colour)
            .Gravity(gravity).Max(maxParticles).Sphere(radius);
}
