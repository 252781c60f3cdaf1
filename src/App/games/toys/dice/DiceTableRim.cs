namespace Vantor.Games.Dice;

/// <summary>Dresses the table once its walls stand: a rounded wooden rim along each wall's inner face.</summary>
public static class DiceTableRim
{
    const float Height = 0.42f;
    /// <summary>How far each bar reaches past the screen's edge, so perspective never shows a gap.</summary>
    const float Overhang = 0.7f;
    const float BarRadius = 0.14f;
    const int BarSegments = 4;

    public static void Dress(GameDice_EnvironmentManager env)
    {
        if (env._goWallLeft is null || env._goWallRight is null || env._goWallTop is null || env._goWallBottom is null) return;
        float rim = DiceScene.RimWidth;
        float left = env._goWallLeft.transform.position.X + 0.5f;
        float right = env._goWallRight.transform.position.X - 0.5f;
        float top = env._goWallTop.transform.position.Z;
        float bottom = env._goWallBottom.transform.position.Z;

        var wood = Material.Lit(new Color(0.8f, 0.8f, 0.8f), 0.45f);
        wood.name = "Rim Wood";
        wood.mainTexture = DiceArt.RimWood();
        var root = new GameObject("Table Rim").transform;

        // the felt fills the rim exactly, so its soft light sits in the middle of the table
        var felt = new GameObject("Felt");
        felt.transform.SetParent(root, false);
        felt.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Plane(1f, 1);
        var feltMat = Material.Lit(Color.white, 0.05f);
        feltMat.name = "Felt";
        // the sun and sky together light the felt well past full; tint it down so its vignette survives
        feltMat.color = new Color(0.74f, 0.74f, 0.74f);
        feltMat.mainTexture = DiceArt.Felt();
        felt.AddComponent<MeshRenderer>().sharedMaterial = feltMat;
        felt.transform.position = new Vector3((left + right) * 0.5f, 0.001f, (top + bottom) * 0.5f);
        felt.transform.localScale = new Vector3(right - left + 0.2f, 1f, top - bottom + 0.2f);
        float spanZ = top - bottom + 2f * Overhang;
        float midZ = (top + bottom) * 0.5f;
        float spanX = right - left + 2f * Overhang;
        // the bars facing each other are the same shape, so each pair shares one mesh
        var sides = RoundedBoxMesh.Create(new Vector3(rim + Overhang, Height, spanZ), BarRadius, BarSegments);
        var ends = RoundedBoxMesh.Create(new Vector3(spanX, Height, rim + Overhang), BarRadius, BarSegments);
        Bar(root, wood, "Rim Left", new Vector2(left + (rim - Overhang) * 0.5f, midZ), sides);
        Bar(root, wood, "Rim Right", new Vector2(right - (rim - Overhang) * 0.5f, midZ), sides);
        Bar(root, wood, "Rim Top", new Vector2((left + right) * 0.5f, top + (Overhang - rim) * 0.5f), ends);
        Bar(root, wood, "Rim Bottom", new Vector2((left + right) * 0.5f, bottom + (rim - Overhang) * 0.5f), ends);
    }

    static void Bar(Transform root, Material wood, string name, Vector2 xz, Mesh mesh)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        go.transform.position = new Vector3(xz.X, Height * 0.5f, xz.Y);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = wood;
    }
}
