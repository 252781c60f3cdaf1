namespace Vantor.Games.WaterSort;

/// <summary>Confetti: a small pop over a finished tube and the big bursts of a win.</summary>
public static class WaterSortEffects
{
    static ParticleSystem Confetti(string name, Transform? parent, int count, float speedMin, float speedMax, float size)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.2f, 2.0f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(speedMin, speedMax);
        main.startSize = new ParticleSystem.MinMaxCurve(size * 0.6f, size);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 6.28f);
        main.gravityModifier = 0.6f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 300;
        var grad = new Gradient();
        var c = WaterSortArt.WaterColors;
        grad.SetKeys(new[] { new GradientColorKey(c[0], 0f), new GradientColorKey(c[2], 0.33f), new GradientColorKey(c[1], 0.66f), new GradientColorKey(c[3], 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        main.startColor = new ParticleSystem.MinMaxGradient(grad) { mode = ParticleSystemGradientMode.RandomColor };
        var em = ps.emission;
        em.rateOverTime = 0f;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)count) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 35f;
        shape.radius = 0.2f;
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        go.SetActive(false);
        var rot = ps.rotationOverLifetime;
        rot.enabled = true;
        rot.z = new ParticleSystem.MinMaxCurve(-6f, 6f);
        return ps;
    }

    public static ParticleSystem TubeSparkle(Transform tube) => Confetti("Tube Confetti", tube, 26, 2.5f, 4.5f, 0.22f);

    public static ParticleSystem WinBurst() => Confetti("Win Confetti", null, 90, 5f, 9f, 0.32f);
}
