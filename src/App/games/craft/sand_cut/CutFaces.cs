namespace Vantor.CubeCut;

/// <summary>The shade a cut face shows for each block material: a little deeper and less glossy, made once.</summary>
public static class CutFaces
{
    static readonly Dictionary<Material, Material> s_faces = new();
    static CutFaces() => FrameHooks.Reset.Add(s_faces.Clear);

    public static Material Of(Material skin)
    {
        if (s_faces.TryGetValue(skin, out var face) && face) return face;
        var c = skin.color;
        face = Material.Lit(new Color(c.r * 0.8f, c.g * 0.76f, c.b * 0.74f, 1f), 0.15f);
        s_faces[skin] = face;
        return face;
    }
}
