/*
 * Supplies the abacus's looks: a palette, a shared bead mesh, the wooden frame with its rods, and
 * a painted icon. AbacusScene.Build calls Frame, then hangs beads made from BeadMesh on the rods,
 * so both sides must agree on rod length, spacing and count. The mesh and the icon are built on
 * first request and kept in static fields until the reset hook drops them.
 */
using Engine.Art;
using Vantor.Kit;

namespace Vantor;

/// <summary>The abacus frame, its rods, the round bead mesh and the hub icon.</summary>
public static class AbacusArt
{
    public static readonly Color[] RodColours =
    {
        Color.Hex("#FF7AA8"), Color.Hex("#FFB45C"), Color.Hex("#FFD95C"), Color.Hex("#6FDDB0"), Color.Hex("#6EB8FF"),
    };
    // a maple schoolroom abacus with brass rods, on a pale sky-blue classroom wall
    public static readonly Color Wood = Color.Hex("#A86B3C"), Rod = Color.Hex("#E9D49C");
    public static readonly Color WallTop = Color.Hex("#86B8E2"), WallBottom = Color.Hex("#E0EDF8");

    static Sprite? s_icon;
    static Mesh? s_bead;
    static AbacusArt() => FrameHooks.Reset.Add(() => { s_icon = null; s_bead = null; });

    /// <summary>A bead: a sphere squashed along the rod, its hole hidden behind the rod.</summary>
    public static Mesh BeadMesh()
    {
        if (s_bead.IsAlive()) return s_bead!;
        var sphere = PrimitiveMeshes.Sphere(0.5f, 28, 18);
        var verts = sphere.vertices;
        var normals = sphere.normals;
        var size = new Vector3(AbacusScene.BeadWidth, AbacusScene.BeadHeight, AbacusScene.BeadHeight);
        for (int i = 0; i < verts.Length; i++)
        {
            verts[i] = new Vector3(verts[i].X * size.X, verts[i].Y * size.Y, verts[i].Z * size.Z);
            // Normals are divided by the size, not multiplied, so they stay perpendicular to the
            // squashed surface: (0.71, 0.71, 0) becomes about (0.85, 0.52, 0), leaning towards the
            // flattened X axis.
            normals[i] = Vector3.Normalize(new Vector3(normals[i].X / size.X, normals[i].Y / size.Y, normals[i].Z / size.Z));
        }
        var m = new Mesh { name = "Abacus Bead" };
        m.vertices = verts;
        m.normals = normals;
        m.uv = sphere.uv;
        m.triangles = sphere.triangles;
        m.RecalculateBounds();
        s_bead = m;
        return m;
    }

    /// <summary>The frame: two side posts that stop the beads, a top and a bottom bar, and the thin rods.</summary>
    public static void Frame(Transform root, float rodLength, int rods, float spacing)
    {
        float height = rods * spacing + 0.3f, post = 0.5f;
        var side = RoundedBoxMesh.Create(new Vector3(post, height + post * 2f, 0.8f), 0.18f);
        foreach (float sx in new[] { -1f, 1f })
        {
            // Half a post beyond the rod's end puts the inner face exactly there: with a 5-unit
            // rod the centre is at 2.75 and the face at 2.5.
            var p = MeshPart.Create("Post", side, Wood, root, new Vector3(sx * (rodLength / 2f + post / 2f), 0f, 0f), Vector3.One, 0.4f);
            // Beads move only along X, so these boxes are what keeps them on the rods.
            p.AddComponent<BoxCollider>().size = new Vector3(post, height + post * 2f, 0.8f);
        }
        var bar = RoundedBoxMesh.Create(new Vector3(rodLength + post * 2f, post, 0.8f), 0.18f);
        foreach (float sy in new[] { -1f, 1f })
            MeshPart.Create("Bar", bar, Wood, root, new Vector3(0f, sy * (height / 2f + post / 2f), 0f), Vector3.One, 0.4f);
        var rod = PrimitiveMeshes.Cylinder(0.05f, rodLength, 12);
        for (int r = 0; r < rods; r++)
        {
            // Rows are centred on the root, top first: five rods at 1.25 give 2.5, 1.25, 0, -1.25,
            // -2.5. AbacusScene.Build repeats this formula for the beads, so change both together.
            float y = (rods - 1) / 2f * spacing - r * spacing;
            var g = MeshPart.Create("Rod", rod, Rod, root, new Vector3(0f, y, 0f), Vector3.One, 0.8f);
            // The cylinder stands along Y; a quarter turn about Z lays it along X.
            g.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        }
    }

    /// <summary>The hub icon: a lilac frame with rows of candy beads, some slid to the right.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        var c = IconTile.Gradient(WallTop, WallBottom);
        var frame = new Vector2(210f, 210f);
        c.Shadow(p => Sdf.RoundBox(p, frame, new Vector2(165f, 150f), 28f), 12f, new Vector2(5f, -9f), IconTile.Shadow);
        // Cutting the smaller box out of the larger leaves a border 30 pixels wide on every side.
        c.Fill(p => Sdf.Subtract(Sdf.RoundBox(p, frame, new Vector2(165f, 150f), 28f), Sdf.RoundBox(p, frame, new Vector2(135f, 120f), 12f)), Wood);
        for (int r = 0; r < 4; r++)
        {
            float y = 300f - r * 60f;
            c.Fill(p => Sdf.Segment(p, new Vector2(75f, y), new Vector2(345f, y), 5f), Rod);
            var colour = RodColours[r];
            int slid = r % 2 == 0 ? 2 : 3;
            for (int b = 0; b < 6; b++)
            {
                // The last beads of a row are counted back from the right end: with two slid, four
                // sit at 100 to 202 and two at 296 and 330.
                float x = b < 6 - slid ? 100f + b * 34f : 330f - (5 - b) * 34f;
                var at = new Vector2(x, y);
                c.Fill(p => Sdf.RoundBox(p, at, new Vector2(16f, 24f), 15f),
                    p => Color.Lerp(colour, Color.white, Mathf.Clamp01(0.55f - Vector2.Distance(p, at + new Vector2(-5f, 9f)) / 30f)));
            }
        }
        s_icon = Sprite.Create(c.ToTexture("Abacus Icon"), 100f);
        return s_icon;
    }
}
