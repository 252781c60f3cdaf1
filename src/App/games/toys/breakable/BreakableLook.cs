namespace Vantor.Games.Breakable;

/// <summary>The materials of the breakables: see-through glossy glass, glazed porcelain, matt warm clay.</summary>
public static class BreakableLook
{
    /// <summary>Glass tinted by the given colour; both sides drawn so the far wall shows through the near one.</summary>
    public static Material Glass(Color tint)
    {
        var m = Material.Lit(new Color(tint.r, tint.g, tint.b, 0.5f), 0.95f);
        m.renderMode = MaterialRenderMode.Transparent;
        m.cullMode = CullMode.Off;
        m.SetFloat("_Rim", 0.9f);
        m.name = "Glass";
        return m;
    }

    /// <summary>A glazed body; the colours come from the mesh so one material serves every pattern.</summary>
    public static Material Porcelain()
    {
        var m = Material.Lit(Color.white, 0.85f);
        m.SetFloat("_Rim", 0.35f);
        m.name = "Porcelain";
        return m;
    }

    public static Material Terracotta()
    {
        var m = Material.Lit(Color.white, 0.25f);
        m.SetFloat("_Rim", 0.2f);
        m.name = "Terracotta";
        return m;
    }
}
