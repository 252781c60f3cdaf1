/*
 * Turns a table of colour sets into ready but silent particle systems, a burst and its finger
 * trails for each style. Build walks the table in order and returns one FireworkVFX per entry, at
 * the same index. Explosion and Trail both start from System for the common settings, then add
 * their own emission, shape and colours, and FadeAndShrink gives each system its ageing.
 * FireworkManager later moves and plays the results; nothing here starts them. The table is also
 * read by FireworkArt for its thumbnails and icon, so a change of colours shows there too.
 */
namespace Vantor.Games.Fireworks;

/// <summary>
/// The ten firework styles, built as particle systems: each a burst of sparks with a glitter crackle after it,
/// and one to five glowing trails for the fingers.
/// </summary>
public static class FireworkStyles
{
    /// <summary>How many fingers draw trails at once.</summary>
    public const int TrailSlots = 5;

    /// <summary>
    /// Burst must hold at least one colour, since its first tints the flash and its last the
    /// glitter. The length of Trails decides how many trail systems the style gets.
    /// </summary>
    public readonly record struct Look(string Name, Color[] Burst, Color[] Trails);

    /// <summary>
    /// Position is identity: FireworkArt draws its icon from entries 0 to 2 and keys thumbnails by
    /// index, and FireworkManager starts on entry 0, so reordering changes all of these.
    /// </summary>
    public static readonly Look[] Looks =
    {
        new("Golden", C("#FFC933", "#FF8A1F", "#FF4A3D", "#FFE9A0", "#4FC3FF"), C("#FFD25C", "#FFB23F", "#FFE9A6", "#FFC94D", "#FFF0B8")),
        new("Rainbow", C("#FF6B8B", "#FFB347", "#FFE66B", "#7BE495", "#6BC8FF", "#B28DFF"), C("#FF6B8B", "#FFB347", "#7BE495", "#6BC8FF", "#B28DFF")),
        new("Rose", C("#FF7AA8", "#FF4F7B", "#FFC2D6"), C("#FF7AA8", "#FFB0CA", "#FF4F7B")),
        new("Ocean", C("#6BC8FF", "#3D8BFF", "#C6ECFF"), C("#6BC8FF", "#8FD8FF", "#3D8BFF", "#B5E6FF", "#5AB0FF")),
        new("Mint", C("#7BE4B4", "#3CCB9A", "#D2FFEA"), C("#7BE4B4", "#A6F0CF", "#3CCB9A", "#C8FFE6", "#5ED9A8")),
        new("Violet", C("#B28DFF", "#8A5CFF", "#E3D6FF"), C("#B28DFF", "#D0B8FF", "#8A5CFF", "#C7A8FF")),
        new("Candy", C("#FF8FC8", "#8FD3FF", "#FFF1F8"), C("#FF8FC8", "#8FD3FF", "#FFB8DC", "#B8E4FF", "#FFFFFF")),
        new("Sunset", C("#FF9A5C", "#FF5E7E", "#FFD36B"), C("#FF9A5C", "#FF5E7E", "#FFC36B", "#FF7F6B", "#FFD9A0")),
        new("Frost", C("#FFFFFF", "#BFE9FF", "#E6F7FF"), C("#E6F7FF", "#BFE9FF")),
        new("Lime", C("#D8FF6B", "#9BE84F", "#F4FFC2"), C("#D8FF6B", "#B8F25C", "#9BE84F", "#EFFF9E", "#C6F77A")),
    };

    static Color[] C(params string[] hex)
    {
        var colours = new Color[hex.Length];
        for (int i = 0; i < hex.Length; i++) colours[i] = Color.Hex(hex[i]);
        return colours;
    }

    /// <summary>Builds every style under <paramref name="parent"/>, all stopped.</summary>
    public static FireworkVFX[] Build(Transform parent)
    {
        // One set of materials serves all the styles of this call, so altering one at run time
        // recolours every system that shares it.
        var glow = Glow();
        var sparks = Sparks();
        var flash = Flash();
        // plain loops: queries over the looks and colours (value types) have no ahead-of-time code and were compiled
        // on the toy's first opening
        var styles = new FireworkVFX[Looks.Length];
        for (int s = 0; s < Looks.Length; s++)
        {
            var look = Looks[s];
            var burst = Explosion(look, parent, glow, flash);
            // Sized by the look, not by TrailSlots: Frost gets two trails, and
            // FireworkManager.ChangeVFX copies just those two.
            var trails = new ParticleSystem[look.Trails.Length];
            for (int i = 0; i < trails.Length; i++) trails[i] = Trail(look.Name + " Trail " + i, look.Trails[i], parent, sparks);
            styles[s] = new FireworkVFX(burst, trails);
        }
        return styles;
    }

    static Material Glow() => new(Material.Unlit(Color.white, MaterialRenderMode.Additive)) { mainTexture = ParticleTextures.softDot };

    // the finger trails are blended, not added, so a dense trail keeps its colour instead of turning white
    static Material Sparks() => new(Material.Unlit(Color.white, MaterialRenderMode.Transparent)) { mainTexture = ParticleTextures.softDot };

    static Material Flash() => new(Material.Unlit(Color.white, MaterialRenderMode.Additive)) { mainTexture = ParticleTextures.softBlob };

    // the burst's sparks add light to the night sky: thin glowing streaks that droop as they burn out
    static ParticleSystem Explosion(Look look, Transform parent, Material glow, Material flash)
    {
        // Room for three full bursts at once (3 × 210 = 630), so sparks of quick earlier taps can
        // burn out while new ones fly.
        var ps = System(look.Name + " Burst", parent, glow, 700);
        var main = ps.main;
        main.loop = false;
        // This bounds the emission, not the sparks, which live on for their own 1.0 to 1.8
        // seconds.
        main.duration = 0.1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.0f, 1.8f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(4.5f, 9f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.09f, 0.16f);
        main.gravityModifier = 0.7f;
        // below full strength, so where many sparks cross they glow in their colour instead of burning white
        main.startColor = Colours(look.Burst, 0.62f);
        var em = ps.emission;
        // With no steady rate, the single burst at time 0 is the whole emission: 170 to 210
        // sparks.
        em.rateOverTime = 0f;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, 170, 210) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 0.1f;
        FadeAndShrink(ps, 0.4f);
        Stretched(ps, 0.085f);

        // the sky lights up for a moment around the bang
        var sky = System(look.Name + " Flash", ps.transform, flash, 2);
        var fm = sky.main;
        fm.loop = false;
        fm.duration = 0.05f;
        fm.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.35f);
        fm.startSpeed = new ParticleSystem.MinMaxCurve(0f, 0f);
        fm.startSize = new ParticleSystem.MinMaxCurve(9f, 9f);
        var tint = Color.Lerp(look.Burst[0], Color.white, 0.3f);
        fm.startColor = new ParticleSystem.MinMaxGradient(tint.WithAlpha(0.38f), tint.WithAlpha(0.38f));
        var fem = sky.emission;
        fem.rateOverTime = 0f;
        fem.SetBursts(new[] { new ParticleSystem.Burst(0f, 1, 1) });
        // An end size above 1 makes the flash grow as it fades, from 9 to 11.7 units.
        FadeAndShrink(sky, 1.3f);

        // a crackle of glitter that lights up where the sparks flew, a moment later
        var glitter = System(look.Name + " Glitter", ps.transform, glow, 300);
        var gm = glitter.main;
        gm.loop = false;
        gm.duration = 0.1f;
        // By now sparks leaving at 4.5 to 9 units a second have flown about 1.6 to 3.2 units,
        // which the glitter's ring of radius 3.2 is sized to meet.
        gm.startDelay = 0.35f;
        gm.startLifetime = new ParticleSystem.MinMaxCurve(0.3f, 0.8f);
        gm.startSpeed = new ParticleSystem.MinMaxCurve(0.2f, 1.2f);
        gm.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.2f);
        gm.gravityModifier = 0.15f;
        gm.startColor = new ParticleSystem.MinMaxGradient(Color.white, look.Burst[^1]);
        var gem = glitter.emission;
        gem.rateOverTime = 0f;
        gem.SetBursts(new[] { new ParticleSystem.Burst(0f, 70, 100) });
        var gs = glitter.shape;
        gs.shapeType = ParticleSystemShapeType.Circle;
        gs.radius = 3.2f;
        gs.radiusThickness = 0.6f;
        FadeAndShrink(glitter, 0.2f);
        return ps;
    }

    static ParticleSystem Trail(string name, Color colour, Transform parent, Material sparks)
    {
        var ps = System(name, parent, sparks, 400);
        var main = ps.main;
        main.loop = true;
        main.duration = 1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.45f, 0.85f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.2f, 1.1f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.1f, 0.24f);
        main.gravityModifier = 0.12f;
        // Each particle takes a colour between a tone at 80% brightness and one a quarter of the
        // way to white, so a trail shimmers within one hue.
        var tint = new Color(colour.r * 0.8f, colour.g * 0.8f, colour.b * 0.8f, 1f);
        main.startColor = new ParticleSystem.MinMaxGradient(tint, Color.Lerp(colour, Color.white, 0.25f));
        var em = ps.emission;
        em.rateOverTime = 110f;
        // Adds particles by distance moved, so a fast finger leaves no gaps; the rate over time
        // keeps a still one fizzing.
        em.rateOverDistance = 30f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 0.06f;
        FadeAndShrink(ps, 0.1f);
        return ps;
    }

    static ParticleSystem System(string name, Transform parent, Material glow, int max)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        // Particles stay where they were born when the object moves: a trail is left behind the
        // finger, and an old burst is not dragged to the next tap.
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.maxParticles = max;
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = glow;
        return ps;
    }

    static ParticleSystem.MinMaxGradient Colours(Color[] colours, float alpha = 1f)
    {
        var g = new Gradient();
        // A gradient takes at most eight colour keys, so further colours are dropped.
        int n = Math.Min(colours.Length, 8);
        var keys = new GradientColorKey[n];
        // Spreads the colours evenly from 0 to 1: five land on 0, 0.25, 0.5, 0.75 and 1. A lone
        // colour goes to 0, as the division would otherwise be 0 / 0.
        for (int i = 0; i < n; i++) keys[i] = new GradientColorKey(colours[i], colours.Length == 1 ? 0f : i / (float)(n - 1));
        g.SetKeys(keys, new[] { new GradientAlphaKey(alpha, 0f), new GradientAlphaKey(alpha, 1f) });
        // Each spark picks a random point on the gradient, so blends of neighbouring colours
        // appear as well as the listed ones.
        return new ParticleSystem.MinMaxGradient(g) { mode = ParticleSystemGradientMode.RandomColor };
    }

    /// <summary>
    /// White keys leave the start colour's hue alone. Opacity holds near full until 60% of life,
    /// then falls to zero so particles don't pop out; endSize multiplies the start size, so 0.4
    /// takes 0.16 down to 0.064.
    /// </summary>
    static void FadeAndShrink(ParticleSystem ps, float endSize)
    {
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.9f, 0.6f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, endSize));
    }

    /// <summary>
    /// Draws particles as streaks along their flight, longer the faster they go. It needs the
    /// renderer that System adds.
    /// </summary>
    static void Stretched(ParticleSystem ps, float velocityScale)
    {
        var r = ps.GetComponent<ParticleSystemRenderer>()!;
        r.renderMode = ParticleSystemRenderMode.Stretch;
        r.velocityScale = velocityScale;
        r.lengthScale = 1.2f;
    }
}
