namespace Vantor.Kit;

/// <summary>
/// Builds a particle system in a few chained lines: a burst (nothing emitted over time, not looping, waiting to be
/// played) or a stream, in world space, with its lifetime, speed, size, colours, gravity, emitter shape and fade:
/// <code>ParticleSystem sparks = Particles.Burst("Sparks", parent).Life(0.3f, 0.6f).Speed(1.5f, 3.8f).Size(0.04f, 0.11f)
///     .Colours(Color.white, pink).Gravity(0.6f).Max(200).Sphere(0.15f).FadeOut(0.9f, 0.5f);</code>
/// What it does not cover, the caller sets on <see cref="System"/> afterwards.
/// </summary>
public sealed class Particles
{
    public ParticleSystem System { get; }
    public GameObject gameObject => System.gameObject;

    Particles(ParticleSystem ps) => System = ps;

    public static implicit operator ParticleSystem(Particles p) => p.System;

    /// <summary>A system that emits only when played or told to Emit.</summary>
    public static Particles Burst(string name, Transform? parent = null) => On(NewObject(name, parent), loop: false);

    /// <summary>A looping system emitting <paramref name="rate"/> particles a second once played.</summary>
    public static Particles Stream(string name, Transform? parent, float rate)
    {
        var p = On(NewObject(name, parent), loop: true);
        var em = p.System.emission;
        em.rateOverTime = rate;
        return p;
    }

    /// <summary>The same set-up on an object made elsewhere (a prefab's template, say).</summary>
    public static Particles On(GameObject go, bool loop = false)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = loop;
        main.playOnAwake = false;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var em = ps.emission;
        em.rateOverTime = 0f;
        return new Particles(ps);
    }

    static GameObject NewObject(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>Hangs the emitter under <paramref name="parent"/> at a local place and turn.</summary>
    public Particles Parented(Transform parent, Vector3 localPosition, Vector3 localEuler)
    {
        System.transform.SetParent(parent, false);
        return Placed(localPosition, localEuler);
    }

    public Particles Placed(Vector3 localPosition, Vector3 localEuler)
    {
        System.transform.localPosition = localPosition;
        System.transform.localRotation = Quaternion.Euler(localEuler.X, localEuler.Y, localEuler.Z);
        return this;
    }

    /// <summary>Turns the emitter in the world; cones and circles then face along its new up.</summary>
    public Particles Turned(Vector3 euler)
    {
        System.transform.rotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        return this;
    }

    public Particles PlayOnAwake(bool on = true) { var m = System.main; m.playOnAwake = on; return this; }
    public Particles Duration(float seconds) { var m = System.main; m.duration = seconds; return this; }
    public Particles Life(float min, float max) { var m = System.main; m.startLifetime = new ParticleSystem.MinMaxCurve(min, max); return this; }
    public Particles Speed(float min, float max) { var m = System.main; m.startSpeed = new ParticleSystem.MinMaxCurve(min, max); return this; }
    public Particles Size(float min, float max) { var m = System.main; m.startSize = new ParticleSystem.MinMaxCurve(min, max); return this; }
    public Particles Gravity(float modifier) { var m = System.main; m.gravityModifier = modifier; return this; }
    public Particles Rate(float perSecond) { var em = System.emission; em.rateOverTime = perSecond; return this; }
    public Particles Max(int particles) { var m = System.main; m.maxParticles = particles; return this; }

    /// <summary>Each particle starts at a random turn.</summary>
    public Particles Spun() { var m = System.main; m.startRotation = new ParticleSystem.MinMaxCurve(0f, 6.28f); return this; }

    public Particles Colour(Color c) { var m = System.main; m.startColor = c; return this; }

    /// <summary>Each particle takes a colour between the two.</summary>
    public Particles Colours(Color a, Color b) { var m = System.main; m.startColor = new ParticleSystem.MinMaxGradient(a, b); return this; }

    /// <summary>Each particle takes a random colour of the gradient through these colours, spaced evenly.</summary>
    public Particles RandomColours(params Color[] colours)
    {
        var g = new Gradient();
        var keys = new GradientColorKey[colours.Length];
        for (int i = 0; i < colours.Length; i++) keys[i] = new GradientColorKey(colours[i], colours.Length == 1 ? 0f : i / (float)(colours.Length - 1));
        g.SetKeys(keys, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        var m = System.main;
        m.startColor = new ParticleSystem.MinMaxGradient(g) { mode = ParticleSystemGradientMode.RandomColor };
        return this;
    }

    /// <summary>One burst of <paramref name="count"/> when played.</summary>
    public Particles Bursts(int count)
    {
        var em = System.emission;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)count) });
        return this;
    }

    /// <summary>One burst of a random count between the two when played.</summary>
    public Particles Bursts(int min, int max)
    {
        var em = System.emission;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)min, (short)max) });
        return this;
    }

    public Particles Sphere(float radius) => Shape(ParticleSystemShapeType.Sphere, radius, null);
    public Particles Circle(float radius) => Shape(ParticleSystemShapeType.Circle, radius, null);
    public Particles Cone(float angle, float radius) => Shape(ParticleSystemShapeType.Cone, radius, angle);

    Particles Shape(ParticleSystemShapeType type, float radius, float? angle)
    {
        var shape = System.shape;
        shape.shapeType = type;
        shape.radius = radius;
        if (angle is { } a) shape.angle = a;
        return this;
    }

    /// <summary>
    /// Fades each particle out over its life: full at birth, <paramref name="holdAlpha"/> at <paramref name="holdUntil"/>
    /// of its life, gone at the end.
    /// </summary>
    public Particles FadeOut(float holdAlpha = 1f, float holdUntil = 0.6f)
    {
        var col = System.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(holdAlpha, holdUntil), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        return this;
    }

    /// <summary>Stopped and emptied: a burst made ahead waits without showing its first particles.</summary>
    public Particles Cleared()
    {
        System.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        return this;
    }
}
