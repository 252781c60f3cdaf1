namespace Vantor.Games.Pottery;

/// <summary>The clay and glazes a pot can wear: raw clay first (free), then glossy glazes.</summary>
public static class PotteryLooks
{
    public static readonly (string name, Color colour, float gloss)[] Glazes =
    {
        ("Clay", Color.Hex("#D9946A"), 0.12f),
        ("Porcelain", Color.Hex("#F6EFE6"), 0.7f),
        ("Sky", Color.Hex("#8FC8F2"), 0.75f),
        ("Mint", Color.Hex("#98DDBF"), 0.75f),
        ("Blush", Color.Hex("#F6A9C2"), 0.75f),
        ("Honey", Color.Hex("#F3C660"), 0.8f),
    };

    public static int Count => Glazes.Length;

    /// <summary>One material per glaze over the shared clay texture (build once per scene).</summary>
    public static Material[] Materials()
    {
        var tex = PotteryArt.ClayTexture();
        var mats = new Material[Glazes.Length];
        for (int i = 0; i < mats.Length; i++)
        {
            var (name, colour, gloss) = Glazes[i];
            var m = Material.Lit(colour, gloss);
            m.name = "Pot " + name;
            m.mainTexture = tex;
            if (i == 0) m.SetFloat("_SpecularStrength", 0.15f);
            mats[i] = m;
        }
        return mats;
    }
}
