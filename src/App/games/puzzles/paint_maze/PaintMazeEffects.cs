namespace Vantor.Game9;

/// <summary>Particles of the maze: paint drops behind the rolling ball and confetti for a finished board.</summary>
public static class PaintMazeEffects
{
    /// <summary>Drops flicked up as the ball rolls; their colour follows the ball's paint.</summary>
    public static ParticleSystem Splasher(Transform ball, float height)
    {
        var go = new GameObject("Color Splash");
        go.transform.SetParent(ball, false);
        go.transform.localPosition = new Vector3(0, height, 0);
        go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = true;
        main.playOnAwake = true;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.8f, 1.8f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.07f, 0.14f);
        main.gravityModifier = 1.2f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = 120;
        var em = ps.emission;
        em.rateOverTime = 0f;
        em.rateOverDistance = 7f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 40f;
        shape.radius = 0.2f;
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.2f));
        return ps;
    }

    public static ParticleSystem WinConfetti(Transform cam)
    {
        var go = new GameObject("Win Confetti");
        go.transform.SetParent(cam, false);
        go.transform.localPosition = new Vector3(0, -2.5f, 8f);
        go.transform.localRotation = Quaternion.Euler(-70f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = false;
        main.playOnAwake = false;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.4f, 2.2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(7f, 12f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.18f, 0.32f);
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 6.28f);
        main.gravityModifier = 0.7f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var grad = new Gradient();
        grad.SetKeys(new[] { new GradientColorKey(Color.Hex("#FF8FB8"), 0f), new GradientColorKey(Color.Hex("#FFD45C"), 0.33f), new GradientColorKey(Color.Hex("#7FDDC4"), 0.66f), new GradientColorKey(Color.Hex("#B9A8FF"), 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        main.startColor = new ParticleSystem.MinMaxGradient(grad) { mode = ParticleSystemGradientMode.RandomColor };
        var em = ps.emission;
        em.rateOverTime = 0f;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, (short)90) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 50f;
        shape.radius = 0.8f;
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        return ps;
    }
}
