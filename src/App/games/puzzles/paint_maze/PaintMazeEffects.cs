using Vantor.Kit;
using Vantor.Games.Grid;

namespace Vantor.Game9;

/// <summary>Particles of the maze: paint drops behind the rolling ball and confetti for a finished board.</summary>
public static class PaintMazeEffects
{
    /// <summary>Drops flicked up as the ball rolls; their colour follows the ball's paint.</summary>
    public static ParticleSystem Splasher(Transform ball, float height)
    {
        var ps = GridArt.PaintDrops(ball, height, true, new Vector2(0.8f, 1.8f), new Vector2(0.07f, 0.14f), 120, 40f, 0.2f);
        var em = ps.emission;
        em.rateOverDistance = 7f;
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.2f));
        return ps;
    }

    public static ParticleSystem WinConfetti(Transform cam) =>
        Particles.Burst("Win Confetti", cam).Placed(new Vector3(0, -2.5f, 8f), new Vector3(-70f, 0f, 0f)).Duration(1f)
            .Life(1.4f, 2.2f).Speed(7f, 12f).Size(0.18f, 0.32f).Spun().Gravity(0.7f)
            .RandomColours(Color.Hex("#FF8FB8"), Color.Hex("#FFD45C"), Color.Hex("#7FDDC4"), Color.Hex("#B9A8FF"))
            .Bursts(90).Cone(50f, 0.8f).Cleared();
}
