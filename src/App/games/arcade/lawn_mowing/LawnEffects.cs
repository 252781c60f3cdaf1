namespace Vantor.CutGrass2;

/// <summary>The garden's particles: clippings thrown out at a cut, exhaust puffs and the sparkle over the last blades.</summary>
public static class LawnEffects
{
    /// <summary>Green bits flung out sideways and up from the deck, falling back in a blink.</summary>
    public static ParticleSystem Clippings(Transform mower)
    {
        var go = new GameObject("Grass Eject FX");
        go.transform.SetParent(mower, false);
        go.transform.localPosition = new Vector3(0.45f, 0.15f, 0.05f);
        go.transform.localRotation = Quaternion.Euler(-35f, 90f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.07f, 0.13f);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#A8DC52"), Color.Hex("#E2F58C"));
        main.gravityModifier = 0.9f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 240;
        var em = ps.emission;
        em.rateOverTime = 0f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 30f;
        shape.radius = 0.12f;
        return ps;
    }

    /// <summary>Soft grey puffs rising from the exhaust and fading as they grow.</summary>
    public static ParticleSystem Smoke(Transform tip)
    {
        var go = new GameObject("Smoke FX");
        go.transform.SetParent(tip, false);
        go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = false;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.7f, 1.1f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.3f, 0.6f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.14f, 0.22f);
        main.startColor = new Color(0.9f, 0.9f, 0.93f, 0.7f);
        main.gravityModifier = -0.05f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 40;
        var em = ps.emission;
        em.rateOverTime = 9f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 12f;
        shape.radius = 0.02f;
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0f, 0.6f, 1f, 2.4f));
        var col = ps.colorOverLifetime;
        col.enabled = true;
        col.color = new ParticleSystem.MinMaxGradient(Fade(Color.white, 0.8f));
        return ps;
    }

    /// <summary>The hint template: golden twinkles above one blade, looping.</summary>
    public static GameObject Sparkle()
    {
        return Prefab.Create("Grass Highlight", go =>
        {
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.loop = true;
            main.playOnAwake = true;
            main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1f);
            main.startSpeed = new ParticleSystem.MinMaxCurve(0.1f, 0.35f);
            main.startSize = new ParticleSystem.MinMaxCurve(0.13f, 0.26f);
            main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FFF3A6"), Color.Hex("#FFFFFF"));
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            main.maxParticles = 24;
            var em = ps.emission;
            em.rateOverTime = 16f;
            var shape = ps.shape;
            shape.shapeType = ParticleSystemShapeType.Sphere;
            shape.radius = 0.18f;
            var col = ps.colorOverLifetime;
            col.enabled = true;
            col.color = new ParticleSystem.MinMaxGradient(Fade(Color.Hex("#FFF7C2"), 0.25f));
        });
    }

    /// <summary>A gradient of one colour that comes in quickly and fades out over the rest of the life.</summary>
    static Gradient Fade(Color c, float peak)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(c, 0f), new GradientColorKey(c, 1f) },
            new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, peak * 0.3f), new GradientAlphaKey(0f, 1f) });
        return g;
    }
}
