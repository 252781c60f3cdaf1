using Vantor.Kit;

namespace Vantor.CutGrass2;

/// <summary>The garden's particles: clippings thrown out at a cut, exhaust puffs and the sparkle over the last blades.</summary>
public static class LawnEffects
{
    /// <summary>Green bits flung out sideways and up from the deck, falling back in a blink.</summary>
    public static ParticleSystem Clippings(Transform mower) =>
        Particles.Burst("Grass Eject FX", mower).Placed(new Vector3(0.45f, 0.15f, 0.05f), new Vector3(-35f, 90f, 0f))
            .Life(0.35f, 0.6f).Speed(1.2f, 2.6f).Size(0.07f, 0.13f).Colours(Color.Hex("#A8DC52"), Color.Hex("#E2F58C"))
            .Gravity(0.9f).Max(240).Cone(30f, 0.12f);

    /// <summary>Soft grey puffs rising from the exhaust and fading as they grow.</summary>
    public static ParticleSystem Smoke(Transform tip)
    {
        ParticleSystem ps = Particles.Stream("Smoke FX", tip, 9f).Placed(Vector3.Zero, new Vector3(-90f, 0f, 0f))
            .Life(0.7f, 1.1f).Speed(0.3f, 0.6f).Size(0.14f, 0.22f).Colour(new Color(0.9f, 0.9f, 0.93f, 0.7f))
            .Gravity(-0.05f).Max(40).Cone(12f, 0.02f);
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
            ParticleSystem ps = Particles.On(go, loop: true).PlayOnAwake().Life(0.6f, 1f).Speed(0.1f, 0.35f).Size(0.13f, 0.26f)
                .Colours(Color.Hex("#FFF3A6"), Color.Hex("#FFFFFF")).Max(24).Rate(16f).Sphere(0.18f);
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
