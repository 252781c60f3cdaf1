using Vantor.Kit;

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
        int maxParticles, float coneAngle, float coneRadius) =>
        Particles.On(new GameObject("Color Splash"), loop: continuous).PlayOnAwake(continuous)
            .Parented(parent, new Vector3(0, height, 0), new Vector3(-90f, 0f, 0f)).Life(0.35f, 0.6f).Speed(speed.X, speed.Y)
            .Size(size.X, size.Y).Gravity(1.2f).Max(maxParticles).Cone(coneAngle, coneRadius);
}
