namespace Vantor.CutGrass2;

/// <summary>
/// What the grass patches share: the 8 × 8 mask (white grass, black cut) bound as "_MaskTex", and the grid of
/// sphere colliders spanning 10 × 10 local units over the patch.
/// </summary>
public static class GrassMask
{
    public const int Size = 8;
    public const string Property = "_MaskTex";
    public const float Span = 10f;

    public static Texture2D NewMask()
    {
        var tex = new Texture2D(Size, Size) { wrapMode = TextureWrapMode.Clamp, name = "Grass Mask" };
        tex.Fill(Color.white);
        tex.Apply();
        return tex;
    }

    /// <summary>The mask pixel under a local point of the patch.</summary>
    public static (int x, int y) PixelAt(Vector3 local)
        => (Math.Clamp((int)(local.X / Span * Size), 0, Size - 1), Math.Clamp((int)(local.Z / Span * Size), 0, Size - 1));

    /// <summary>Adds resolution² spheres row by row on the patch object and returns them.</summary>
    public static List<SphereCollider> AddColliders(GameObject patch, int resolution, float radius)
    {
        var list = new List<SphereCollider>(resolution * resolution);
        for (int i = 0; i < resolution; i++)
            for (int j = 0; j < resolution; j++)
            {
                var s = patch.AddComponent<SphereCollider>();
                s.center = new Vector3(radius + j / (float)resolution * Span, 0.5f, radius + i / (float)resolution * Span);
                s.radius = radius;
                list.Add(s);
            }
        return list;
    }

    /// <summary>Binds the mask to the material and gives the material to every renderer under the patch.</summary>
    public static void Apply(Component patch, Material? material, Texture2D mask)
    {
        if (material is null) return;
        material.SetTexture(Property, mask);
        foreach (var r in patch.GetComponentsInChildren<Renderer>(true)) r.sharedMaterial = material;
    }
}
