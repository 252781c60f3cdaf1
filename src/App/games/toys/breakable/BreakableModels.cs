using Engine.Threading;

namespace Vantor.Games.Breakable;

/// <summary>
/// The breakable objects, built in code: a striped vase, a glass bottle, a plate, a mug, a terracotta pot
/// and a piggy bank. Each is a turned shell cut into shards once in the app run, on its first visit.
/// </summary>
public static class BreakableModels
{
    public static BreakableModel[] All()
    {
        var porcelain = BreakableLook.Porcelain();
        var clay = BreakableLook.Terracotta();
        var green = BreakableLook.Glass(Color.Hex("#8FE3C8"));
        var blue = BreakableLook.Glass(Color.Hex("#B9C8FF"));
        var makers = new Func<BreakableModel>[]
        {
            () => Vase(porcelain), () => Bottle(green), () => Plate(porcelain), () => Mug(porcelain),
            () => Pot(clay), () => Piggy(porcelain), () => Jar(blue),
        };
        // cutting is pure geometry: on a first visit the objects are cut side by side (later visits only copy the cuts)
        var models = new BreakableModel[makers.Length];
        // (the building thread taking its share: a parallel loop started there waits until a busy pool has reached
        // every helper it queued, even when it did every step itself)
        SideBySide.For(makers.Length, i => models[i] = makers[i]());
        return models;
    }

    /// <summary>
    /// Cuts every object into its shards before the first visit (the hub's warm-up): the cuts are kept for the run, so
    /// the visit only copies them. Pure geometry: no engine objects are made.
    /// </summary>
    public static void Prepare()
    {
        var cuts = CutParts();
        // side by side, the asking thread taking its share (no generic loop over the list compiled at first use)
        SideBySide.For(cuts.Length, i => cuts[i]());
    }

    /// <summary>
    /// The cutting of each object, one part an object, the longest first (pure geometry), for a build to hand to
    /// workers beside it (<see cref="SideWork"/>): a part no worker has reached is cut by the building thread, where
    /// one part cutting all seven left it waiting on a single busy worker. Objects cut already are left out (once all
    /// are, as after the warm-up, nothing is handed to a worker).
    /// </summary>
    public static Action[] CutParts()
    {
        var parts = new List<Action>(s_cuts.Length);
        foreach (var (name, cut) in s_cuts)
            if (!ShellCutter.IsCut(name)) parts.Add(() => ShellCutter.Prepare(name, cut()));
        return parts.ToArray();
    }

    static readonly (string name, Func<LatheCut[]> cut)[] s_cuts =
    [
        ("Piggy Bank", PiggyCut), ("Vase", VaseCut), ("Bottle", BottleCut), ("Jar", JarCut),
        ("Plate", PlateCut), ("Mug", MugCut), ("Flower Pot", PotCut),
    ];

    /// <summary>Moves a profile so the object's middle sits on its pivot (bodies tumble about their middle).</summary>
    static Vector2[] Centred(params float[] rh)
    {
        var p = new Vector2[rh.Length / 2];
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < p.Length; i++) { p[i] = new Vector2(rh[2 * i], rh[2 * i + 1]); lo = MathF.Min(lo, p[i].Y); hi = MathF.Max(hi, p[i].Y); }
        float mid = (lo + hi) * 0.5f;
        for (int i = 0; i < p.Length; i++) p[i].Y -= mid;
        return p;
    }

    static Func<float, float, Color> Bands(Color glaze, Color stripe, params (float from, float to)[] at) => (t, _) =>
    {
        foreach (var (a, b) in at) if (t >= a && t <= b) return stripe;
        return glaze;
    };

    public static BreakableModel Vase(Material m) => ShellCutter.Cut("Vase", VaseCut(), m, BreakMaterial.Porcelain);

    static LatheCut[] VaseCut() => new[]
    {
        new LatheCut
        {
            profile = Centred(0f, 0f, 0.3f, 0f, 0.34f, 0.05f, 0.42f, 0.3f, 0.48f, 0.62f, 0.42f, 0.95f, 0.26f, 1.2f, 0.22f, 1.34f, 0.3f, 1.46f),
            thickness = 0.05f, sectors = 5, bands = 3, seed = 11,
            paint = Bands(Color.Hex("#9DB7FF"), Color.Hex("#FFFFFF"), (0.5f, 0.56f), (0.62f, 0.65f), (0.93f, 1f)),
            inside = Color.Hex("#E9EEFF"), edge = Color.Hex("#F7F4EE"),
        },
    };

    public static BreakableModel Bottle(Material m) => ShellCutter.Cut("Bottle", BottleCut(), m, BreakMaterial.Glass);

    static LatheCut[] BottleCut() => new[]
    {
        new LatheCut
        {
            profile = Centred(0f, 0f, 0.27f, 0f, 0.3f, 0.04f, 0.3f, 0.78f, 0.26f, 0.92f, 0.12f, 1.06f, 0.1f, 1.36f, 0.13f, 1.4f),
            thickness = 0.04f, sectors = 4, bands = 3, seed = 23,
            inside = new Color(0.9f, 1f, 0.96f), edge = Color.white,
        },
    };

    public static BreakableModel Jar(Material m) => ShellCutter.Cut("Jar", JarCut(), m, BreakMaterial.Glass);

    static LatheCut[] JarCut() => new[]
    {
        new LatheCut
        {
            profile = Centred(0f, 0f, 0.34f, 0f, 0.38f, 0.05f, 0.4f, 0.6f, 0.34f, 0.72f, 0.3f, 0.78f, 0.33f, 0.82f),
            thickness = 0.04f, sectors = 5, bands = 2, seed = 29,
            inside = new Color(0.92f, 0.94f, 1f), edge = Color.white,
        },
    };

    public static BreakableModel Plate(Material m) => ShellCutter.Cut("Plate", PlateCut(), m, BreakMaterial.Porcelain);

    static LatheCut[] PlateCut() => new[]
    {
        new LatheCut
        {
            profile = Centred(0f, 0f, 0.36f, 0f, 0.44f, 0.03f, 0.62f, 0.1f, 0.72f, 0.13f),
            thickness = 0.045f, sectors = 6, bands = 2, seed = 31, rows = 4,
            paint = Bands(Color.Hex("#FFFDF8"), Color.Hex("#FF9EC1"), (0.82f, 1f)),
            paintInside = Bands(Color.Hex("#FFFDF8"), Color.Hex("#FF9EC1"), (0.36f, 0.42f), (0.82f, 1f)),
            inside = Color.Hex("#FFFDF8"), edge = Color.Hex("#F3EEE6"),
        },
    };

    public static BreakableModel Mug(Material m) => ShellCutter.Cut("Mug", MugCut(), m, BreakMaterial.Porcelain);

    static LatheCut[] MugCut() => new[]
    {
        new LatheCut
        {
            profile = Centred(0f, 0f, 0.28f, 0f, 0.31f, 0.03f, 0.33f, 0.5f, 0.35f, 0.62f),
            thickness = 0.045f, sectors = 5, bands = 2, seed = 37,
            paint = Bands(Color.Hex("#FFD36E"), Color.Hex("#FFFFFF"), (0.7f, 0.78f)),
            inside = Color.Hex("#FFF6E0"), edge = Color.Hex("#F6EFE2"),
        },
    };

    public static BreakableModel Pot(Material m) => ShellCutter.Cut("Flower Pot", PotCut(), m, BreakMaterial.Terracotta);

    static LatheCut[] PotCut() => new[]
    {
        new LatheCut
        {
            profile = Centred(0f, 0f, 0.26f, 0f, 0.28f, 0.03f, 0.38f, 0.6f, 0.43f, 0.62f, 0.45f, 0.77f),
            thickness = 0.06f, sectors = 5, bands = 3, seed = 41,
            paint = Bands(Color.Hex("#E8875A"), Color.Hex("#F09C72"), (0.8f, 1f)),
            inside = Color.Hex("#B9623D"), edge = Color.Hex("#D27650"),
        },
    };

    /// <summary>Turned about its long axis, then laid on its side, snout forward, on four legs with two ears.</summary>
    public static BreakableModel Piggy(Material m) => ShellCutter.Cut("Piggy Bank", PiggyCut(), m, BreakMaterial.Porcelain);

    static LatheCut[] PiggyCut()
    {
        var pink = Color.Hex("#FFB6CB");
        var deep = Color.Hex("#FF8FB1");
        var parts = new List<LatheCut>
        {
            new()
            {
                profile = Centred(0f, -0.5f, 0.2f, -0.48f, 0.36f, -0.36f, 0.43f, -0.1f, 0.43f, 0.16f, 0.36f, 0.36f, 0.2f, 0.47f, 0.17f, 0.5f, 0.17f, 0.58f, 0f, 0.6f),
                thickness = 0.05f, sectors = 5, bands = 3, seed = 47,
                orient = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
                paint = (t, _) => t > 0.86f ? deep : pink,
                inside = Color.Hex("#FFE3EA"), edge = Color.Hex("#FFF1F4"),
            },
        };
        foreach (var (x, z) in new[] { (-0.22f, -0.2f), (-0.22f, 0.2f), (0.2f, -0.2f), (0.2f, 0.2f) })
            parts.Add(new LatheCut
            {
                profile = new[] { new Vector2(0f, 0f), new Vector2(0.085f, 0f), new Vector2(0.1f, 0.2f), new Vector2(0f, 0.2f) },
                thickness = 0.03f, sectors = 1, bands = 1, rows = 6, cols = 10, seed = 50,
                offset = new Vector3(x, -0.52f, z), paint = (_, _) => deep, inside = deep, edge = Color.Hex("#FFF1F4"),
            });
        foreach (var z in new[] { -0.17f, 0.17f })
            parts.Add(new LatheCut
            {
                profile = new[] { new Vector2(0f, 0f), new Vector2(0.1f, 0f), new Vector2(0f, 0.16f) },
                thickness = 0.03f, sectors = 1, bands = 1, rows = 6, cols = 10, seed = 51,
                orient = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f),
                offset = new Vector3(0.22f, 0.3f, z), paint = (_, _) => deep, inside = pink, edge = Color.Hex("#FFF1F4"),
            });
        return parts.ToArray();
    }
}
