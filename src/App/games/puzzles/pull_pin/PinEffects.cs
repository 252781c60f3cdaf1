namespace Vantor.PullThePin;

/// <summary>Particles: the little spark of a colour passing on, and the confetti of a win.</summary>
public static class PinEffects
{
    static ParticleSystem Burst(string name, int count, float speedMin, float speedMax, float size, float lifetime, float gravity, float cone)
    {
        var go = new GameObject(name);
        go.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = true;
        main.duration = 0.5f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(lifetime * 0.6f, lifetime);
        main.startSpeed = new ParticleSystem.MinMaxCurve(speedMin, speedMax);
        main.startSize = new ParticleSystem.MinMaxCurve(size * 0.6f, size);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 6.28f);
        main.gravityModifier = gravity;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = Math.Max(32, count * 2);
        var grad = new Gradient();
        var c = PinArt.MarbleColors;
        grad.SetKeys(new[] { new GradientColorKey(c[0], 0f), new GradientColorKey(c[2], 0.33f), new GradientColorKey(c[4], 0.66f), new GradientColorKey(c[5], 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        main.startColor = new ParticleSystem.MinMaxGradient(grad) { mode = ParticleSystemGradientMode.RandomColor };
        var em = ps.emission;
        em.rateOverTime = 0f;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)count) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = cone;
        shape.radius = 0.15f;
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        var rot = ps.rotationOverLifetime;
        rot.enabled = true;
        rot.z = new ParticleSystem.MinMaxCurve(-6f, 6f);
        return ps;
    }

    /// <summary>An inactive template copied where a marble takes its colour.</summary>
    public static GameObject Spark()
    {
        var ps = Burst("Colour Spark", 10, 1.5f, 3f, 0.14f, 0.5f, 0f, 90f);
        ps.gameObject.SetActive(false);
        return ps.gameObject;
    }

    /// <summary>The win confetti above the cup, ready to play.</summary>
    public static ParticleSystem Confetti()
    {
        var ps = Burst("Win Confetti", 90, 6f, 10f, 0.3f, 2f, 0.7f, 35f);
        var main = ps.main;
        main.playOnAwake = false;
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        ps.gameObject.SetActive(false);
        return ps;
    }
}
