namespace Vantor.Games.MarbleRun;

/// <summary>The sparkles of a merge: the burst where three marbles meet, the glitter behind a flying marble and its halo.</summary>
public static class MarbleEffects
{
    static ParticleSystem Sparkles(string name, Transform parent, Color tint, int burst, float rate, float life, float speed, float size, bool loop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = loop;
        main.playOnAwake = loop;
        main.duration = loop ? 1f : 0.6f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(life * 0.5f, life);
        main.startSpeed = new ParticleSystem.MinMaxCurve(speed * 0.4f, speed);
        main.startSize = new ParticleSystem.MinMaxCurve(size * 0.5f, size);
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = Math.Max(24, burst * 2);
        var grad = new Gradient();
        grad.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(tint, 0.5f), new GradientColorKey(Color.Hex("#FFE27A"), 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        main.startColor = new ParticleSystem.MinMaxGradient(grad) { mode = ParticleSystemGradientMode.RandomColor };
        var em = ps.emission;
        em.rateOverTime = rate;
        if (burst > 0) em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)burst) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Sphere;
        shape.radius = 0.15f;
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.5f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        return ps;
    }

    public static ParticleSystem MergeBurst(Transform at)
    {
        var ps = Sparkles("Merge Burst", at, Color.Hex("#B98BFF"), 60, 0f, 1.0f, 7f, 0.7f, false);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        return ps;
    }

    public static GameObject FlightSparkle(Transform marble, Color tint)
    {
        var ps = Sparkles("Flight Sparkle", marble, tint, 0, 40f, 0.45f, 0.6f, 0.16f, true);
        ps.gameObject.SetActive(false);
        return ps.gameObject;
    }

    public static GameObject Halo(Transform marble, Color tint)
    {
        var glow = Material.Unlit(new Color(tint.r, tint.g, tint.b, 0.35f), MaterialRenderMode.Additive);
        var go = MarbleArt.Part("Halo", marble, MarbleArt.Sphere, glow, Vector3.Zero, Vector3.One * 1.55f);
        go.SetActive(false);
        return go;
    }
}
