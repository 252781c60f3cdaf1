namespace Vantor.Games.Spinner;

/// <summary>
/// The spinner's skins: the colour of its body and of its bearing caps, the picture on each skin button, and
/// the renderers that change when it wears another one.
/// </summary>
public sealed class SpinnerLooks
{
    public static readonly (string name, Color body, Color cap)[] Skins =
    {
        ("Bubblegum", Color.Hex("#FF7FB0"), Color.Hex("#FFFFFF")),
        ("Mint", Color.Hex("#5FE0B5"), Color.Hex("#FFD45C")),
        ("Lavender", Color.Hex("#B08CFF"), Color.Hex("#FFFFFF")),
        ("Lemon", Color.Hex("#FFD45C"), Color.Hex("#FF6FA5")),
        ("Sky", Color.Hex("#5CC8FF"), Color.Hex("#FFFFFF")),
        ("Peach", Color.Hex("#FF9F6B"), Color.Hex("#5FE0B5")),
        ("Midnight", Color.Hex("#5B5F97"), Color.Hex("#FFD45C")),
    };

    public readonly Material[] bodies;
    public readonly Material[] caps;
    public readonly Sprite[] pictures;
    public MeshRenderer? body;
    public readonly List<MeshRenderer> capRenderers = new();

    public SpinnerLooks()
    {
        bodies = new Material[Skins.Length];
        caps = new Material[Skins.Length];
        for (int i = 0; i < Skins.Length; i++)
        {
            var (name, body, cap) = Skins[i];
            bodies[i] = Named(Material.Lit(body, 0.65f), "Spinner " + name);
            caps[i] = Named(Material.Lit(cap, 0.7f), "Spinner Cap " + name);
        }
        pictures = SpinnerArt.Thumbs();
    }

    /// <summary>Index of the skin the spinner wears now.</summary>
    public int Current { get; private set; }

    public void Wear(Sprite? picture)
    {
        int i = picture is null ? -1 : Array.IndexOf(pictures, picture);
        if (i < 0) return;
        Current = i;
        if (body is not null && body) body.sharedMaterial = bodies[i];
        foreach (var r in capRenderers) if (r) r.sharedMaterial = caps[i];
    }

    static Material Named(Material m, string name)
    {
        m.name = name;
        return m;
    }
}
