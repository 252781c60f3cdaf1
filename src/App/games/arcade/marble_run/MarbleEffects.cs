using Vantor.Kit;

namespace Vantor.Games.MarbleRun;

/// <summary>The sparkles of a merge: the burst where three marbles meet, the glitter behind a flying marble and its halo.</summary>
public static class MarbleEffects
{
    static ParticleSystem Sparkles(string name, Transform parent, Color tint, int burst, float rate, float life, float speed, float size, bool loop)
    {
        var p = (loop ? Particles.Stream(name, parent, rate) : Particles.Burst(name, parent).Rate(rate)).PlayOnAwake(loop)
            .Duration(loop ? 1f : 0.6f).Life(life * 0.5f, life).Speed(speed * 0.4f, speed).Size(size * 0.5f, size)
            .Max(Math.Max(24, burst * 2)).RandomColours(Color.white, tint, Color.Hex("#FFE27A"));
        if (burst > 0) p.Bursts(burst);
        return p.Sphere(0.15f).FadeOut(0.9f, 0.5f);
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
