namespace Vantor.Kit;

/// <summary>
/// A particle system that only bursts when told (Emit or a burst on Play): world-space sparks, crumbs or grains
/// thrown from a small sphere, with gravity. The games set colour and size; nothing is emitted over time.
/// </summary>
public static class ParticleBursts
{
    public static ParticleSystem Create(string name, Transform? parent, Color colour, Vector2 lifetime, Vector2 speed, Vector2 size,
        float gravity, int maxParticles, float radius)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.startLifetime = new ParticleSystem.MinMaxCurve(lifetime.X, lifetime.Y);
        main.startSpeed = new ParticleSystem.MinMaxCurve(speed.X, speed.Y);
        main.startSize = new ParticleSystem.MinMaxCurve(size.X, size.Y);
        main.startColor = colour;
        main.gravityModifier = gravity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = maxParticles;
        var em = ps.emission;
        em.rateOverTime = 0f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Sphere;
        shape.radius = radius;
        return ps;
    }
}
