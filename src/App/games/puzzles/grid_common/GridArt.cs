namespace Vantor.Games.Grid;

/// <summary>The grid puzzles' own art: the cone of paint drops a ball flicks up.</summary>
public static class GridArt
{
    /// <summary>
    /// Short-lived paint drops thrown up in a cone above the ball and left behind in the world as it moves on.
    /// Nothing is emitted over time: a continuous splash plays from the start and the game sets what drives it,
    /// otherwise the game bursts it when paint lands.
    /// </summary>
    public static ParticleSystem PaintDrops(Transform parent, float height, bool continuous, Vector2 speed, Vector2 size,
        int maxParticles, float coneAngle, float coneRadius)
    {
        var go = new GameObject("Color Splash");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0, height, 0);
        go.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.loop = continuous;
        main.playOnAwake = continuous;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(speed.X, speed.Y);
        main.startSize = new ParticleSystem.MinMaxCurve(size.X, size.Y);
        main.gravityModifier = 1.2f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = maxParticles;
        var em = ps.emission;
        em.rateOverTime = 0f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = coneAngle;
        shape.radius = coneRadius;
        return ps;
    }
}
