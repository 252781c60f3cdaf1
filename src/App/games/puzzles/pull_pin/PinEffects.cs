using Vantor.Kit;

namespace Vantor.PullThePin;

/// <summary>Particles: the little spark of a colour passing on, and the confetti of a win.</summary>
public static class PinEffects
{
    static ParticleSystem Burst(string name, int count, float speedMin, float speedMax, float size, float lifetime, float gravity, float cone)
    {
        var c = PinArt.MarbleColors;
        ParticleSystem ps = Particles.Burst(name).Turned(new Vector3(-90f, 0f, 0f)).PlayOnAwake().Duration(0.5f)
            .Life(lifetime * 0.6f, lifetime).Speed(speedMin, speedMax).Size(size * 0.6f, size).Spun().Gravity(gravity)
            .Max(Math.Max(32, count * 2)).RandomColours(c[0], c[2], c[4], c[5]).Bursts(count).Cone(cone, 0.15f).FadeOut(1f, 0.6f);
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
