namespace Vantor.Kit;

/// <summary>Soft walls behind a scene's play area.</summary>
public static class Backdrop
{
    /// <summary>
    /// A quad with a smooth vertical gradient, facing -z. It takes the shadow map only when asked: a wall far behind
    /// a toy shows the toy's shadow as a hard second copy of it, so only toys standing close to their wall take one.
    /// An unlit wall shows its colours as they are, whatever the room's light.
    /// </summary>
    public static GameObject GradientWall(Vector3 at, Vector2 size, Color top, Color bottom, bool receiveShadows = false, bool unlit = false)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Backdrop";
        go.transform.position = at;
        go.transform.localScale = new Vector3(size.X, size.Y, 1f);
        Material m;
        if (unlit) m = Material.Unlit(Color.white);
        else
        {
            m = Material.Lit(Color.white, 0.05f);
            m.SetFloat("_SpecularStrength", 0f);
        }
        m.mainTexture = Gradient(top, bottom);
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        r.receiveShadows = receiveShadows;
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.DestroyImmediate(col);
        return go;
    }

    /// <summary>A 4x64 texture easing from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static Texture2D Gradient(Color top, Color bottom)
    {
        var tex = new Texture2D(4, 64) { name = "Backdrop Gradient", wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < 64; y++)
        {
            var c = Color.Lerp(bottom, top, Mathf.SmoothStep(0f, 1f, y / 63f));
            for (int x = 0; x < 4; x++) tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// A plain quad in an even vertical gradient that no light touches, standing far behind a scene as its sky; it
    /// keeps its colours however the room is lit.
    /// </summary>
    public static GameObject UnlitGradient(Vector3 at, Quaternion rotation, Vector3 scale, Color bottom, Color top)
    {
        var go = new GameObject("Backdrop");
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad(1f);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/Texture"))
        { mainTexture = Engine.Art.UIArt.VerticalGradient(bottom, top).texture };
        go.transform.position = at;
        go.transform.rotation = rotation;
        go.transform.localScale = scale;
        return go;
    }
}
