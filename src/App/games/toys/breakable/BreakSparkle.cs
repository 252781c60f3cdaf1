using Vantor.Kit;

namespace Vantor.Games.Breakable;

/// <summary>One reusable puff of glints and dust thrown out where something breaks.</summary>
public static class BreakSparkle
{
    public static ParticleSystem Create(Transform parent) =>
        Particles.Burst("Break Sparkle", parent).Duration(0.2f).Life(0.3f, 0.6f).Speed(1.5f, 3.8f).Size(0.04f, 0.11f).Spun()
            .Colours(Color.white, Color.Hex("#FFE6F0")).Gravity(0.6f).Max(200).Sphere(0.15f).FadeOut(0.9f, 0.5f);
}
