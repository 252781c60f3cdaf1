namespace Vantor.Kit;

/// <summary>
/// A soft dark glow on the wall just behind a toy that stands facing the camera. A real shadow map throws a
/// hard-edged copy of the toy far down the wall, which reads as a second toy; this grounds it instead.
/// </summary>
public static class WallShadow
{
    /// <summary>
    /// Lays the shadow at <paramref name="at"/> (just behind the toy), <paramref name="size"/> across: the blob fades
    /// from its middle, so give it about one and a half times the toy's own size for a fringe to show round it.
    /// </summary>
    public static GameObject Add(string name, Transform? parent, Vector3 at, Vector2 size, float opacity = 0.34f, Color? tint = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(size.X, size.Y, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        var c = tint ?? new Color(0.12f, 0.1f, 0.2f);
        var m = Material.Unlit(new Color(c.r, c.g, c.b, opacity), MaterialRenderMode.Transparent);
        m.mainTexture = ParticleTextures.softBlob;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        r.receiveShadows = false;
        return go;
    }
}
