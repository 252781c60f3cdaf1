namespace Vantor.Kit;

/// <summary>The matt gradient wall the 3D fidget toys stand in front of.</summary>
public static class GradientWall
{
    /// <summary>A soft vertical gradient for the wall behind the toy.</summary>
    public static Texture2D Gradient(Color top, Color bottom)
    {
        var tex = new Texture2D(4, 64) { name = "Fidget Backdrop", wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < 64; y++)
        {
            var col = Color.Lerp(bottom, top, Mathf.SmoothStep(0f, 1f, y / 63f));
            for (int x = 0; x < 4; x++) tex.SetPixel(x, y, col);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>The matt gradient wall behind a fidget toy: a quad without shadow or collider.</summary>
    public static void Add(Vector3 position, Vector3 scale, Color top, Color bottom)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Quad);
        go.name = "Backdrop";
        go.transform.position = position;
        go.transform.localScale = scale;
        var m = Material.Lit(Color.white, 0.05f);
        m.SetFloat("_SpecularStrength", 0f);
        m.mainTexture = Gradient(top, bottom);
        var r = go.GetComponent<MeshRenderer>()!;
        r.sharedMaterial = m;
        r.shadowCastingMode = ShadowCastingMode.Off;
        // a shadow map on a wall this far behind is a hard-edged second toy: scenes lay a soft shadow instead
        r.receiveShadows = false;
        var col = go.GetComponent<Collider>();
        if (col is not null) EngineObject.DestroyImmediate(col);
    }
}
