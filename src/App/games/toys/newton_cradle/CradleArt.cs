using Engine.Art;
using Vantor.Kit;

namespace Vantor.Games.Cradle;

/// <summary>The cradle's candy frame, its hanging steel balls and its hub icon.</summary>
public static class CradleArt
{
    // an executive desk toy: chrome frame and steel balls on a walnut base, against a cool teal study wall
    public static readonly Color Steel = Color.Hex("#9FAABB"), FrameColour = Color.Hex("#D9DFE8"), Base = Color.Hex("#7A4A2E"),
        BaseTrim = Color.Hex("#A8704A"), StringColour = Color.Hex("#3E4652"),
        WallTop = Color.Hex("#2F6F7E"), WallBottom = Color.Hex("#A9DCD6");
    /// <summary>Half the distance between the posts: wide enough that an end ball lifted to its highest stays inside.</summary>
    public const float HalfWidth = 6.25f, PostRadius = 0.1f;
    const float Depth = 0.75f;

    static GameObject Metal(string name, Mesh mesh, Color c, Transform parent, Vector3 at, float spec)
    {
        var go = MeshPart.Create(name, mesh, c, parent, at, Vector3.One, 0.97f);
        go.GetComponent<MeshRenderer>()!.sharedMaterial = Material.Metal(c, spec, 0.55f);
        return go;
    }

    static Sprite? s_icon;
    static CradleArt() => FrameHooks.Reset.Add(() => s_icon = null);

    /// <summary>A rounded base, two arches of posts and the two top bars the strings hang from.</summary>
    public static void Frame(Transform root, float hangY, float stringLength)
    {
        // room below the balls for the base, and at the sides for a full swing
        float baseY = hangY - stringLength - 1f;
        MeshPart.Create("Base", RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.8f, 0.5f, Depth * 2f + 1.1f), 0.22f), Base, root,
            new Vector3(0f, baseY, 0f), Vector3.One, 0.55f);
        // a soft contact shadow on the desk under the base, instead of a hard copy of the frame on the wall
        var shadow = new GameObject("Base Shadow");
        shadow.transform.SetParent(root, false);
        shadow.transform.localPosition = new Vector3(0f, baseY - 0.25f, -0.2f);
        var blob = shadow.AddComponent<BlobShadow>();
        blob.size = HalfWidth * 2f + 1.6f;
        blob.aspect = new Vector2(1f, 0.5f);
        blob.opacity = 0.6f;
        blob.color = Color.Hex("#0E3A40");
        blob.groundHeight = baseY - 0.26f;
        MeshPart.Create("Base Top", RoundedBoxMesh.Create(new Vector3(HalfWidth * 2f + 0.3f, 0.16f, Depth * 2f + 0.6f), 0.07f), BaseTrim, root,
            new Vector3(0f, baseY + 0.3f, 0f), Vector3.One, 0.6f);
        var post = PrimitiveMeshes.Cylinder(PostRadius, hangY - baseY, 20);
        var bar = PrimitiveMeshes.Cylinder(PostRadius, HalfWidth * 2f, 20);
        var knob = PrimitiveMeshes.Sphere(0.17f, 20, 14);
        foreach (float z in new[] { -Depth, Depth })
        {
            foreach (float x in new[] { -HalfWidth, HalfWidth })
                Metal("Post", post, FrameColour, root, new Vector3(x, (hangY + baseY) / 2f, z), 1.2f);
            var b = Metal("Top Bar", bar, FrameColour, root, new Vector3(0f, hangY, z), 1.2f);
            b.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
            foreach (float x in new[] { -HalfWidth, HalfWidth })
                Metal("Knob", knob, FrameColour, root, new Vector3(x, hangY, z), 1.4f);
        }
    }

    /// <summary>
    /// One ball under a pivot named <paramref name="name"/> at its hanging point: turning the pivot about z swings the
    /// ball, and both strings, fixed at the two bars on the pivot's axis, swing along.
    /// </summary>
    public static Transform Ball(Transform root, string name, Vector3 hang, float length, float radius)
    {
        var pivot = new GameObject(name).transform;
        pivot.SetParent(root, false);
        pivot.localPosition = hang;
        var centre = new Vector3(0f, -length, 0f);
        Metal("Steel Ball", PrimitiveMeshes.Sphere(radius, 32, 20), Steel, pivot, centre, 1.6f);
        foreach (float z in new[] { -Depth, Depth })
        {
            var top = new Vector3(0f, 0f, z);
            var dir = centre + new Vector3(0f, radius * 0.6f, 0f) - top;
            var s = MeshPart.Create("String", PrimitiveMeshes.Cylinder(0.018f, dir.Length(), 6), StringColour, pivot, top + dir / 2f, Vector3.One, 0.1f);
            s.transform.localRotation = Quaternion.FromToRotation(Vector3.UnitY, Vector3.Normalize(dir));
            s.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;
        }
        return pivot;
    }

    /// <summary>The hub icon: the frame with four balls at rest and one lifted out to the side.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        var c = IconTile.Gradient(WallTop, WallBottom);
        const float top = 320f, baseY = 80f, r = 24f, rest = 170f;
        c.Shadow(p => Sdf.RoundBox(p, new Vector2(210f, baseY), new Vector2(165f, 22f), 16f), 12f, new Vector2(5f, -9f), IconTile.Shadow);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(210f, baseY), new Vector2(165f, 22f), 16f), Base);
        c.Fill(p => Sdf.Segment(p, new Vector2(65f, baseY), new Vector2(65f, top), 12f), FrameColour);
        c.Fill(p => Sdf.Segment(p, new Vector2(355f, baseY), new Vector2(355f, top), 12f), FrameColour);
        c.Fill(p => Sdf.Segment(p, new Vector2(65f, top), new Vector2(355f, top), 12f), FrameColour);
        for (int i = 0; i < 5; i++)
        {
            float x = 210f + (i - 2) * 2f * r;
            var hang = new Vector2(x, top);
            var at = new Vector2(x, rest);
            if (i == 0)
            {
                float a = 30f * MathF.PI / 180f;
                at = hang + new Vector2(-MathF.Sin(a), -MathF.Cos(a)) * (top - rest);
            }
            var ball = at;
            c.Fill(p => Sdf.Segment(p, hang, ball, 3f), StringColour);
            c.Shadow(p => Sdf.Circle(p, ball, r), 8f, new Vector2(4f, -6f), IconTile.Shadow);
            c.Fill(p => Sdf.Circle(p, ball, r), p => Color.Lerp(Color.Hex("#9AA3B8"), Color.white, Mathf.Clamp01(1f - Vector2.Distance(p, ball + new Vector2(-10f, 10f)) / (r * 1.6f))));
        }
        s_icon = Sprite.Create(c.ToTexture("Newton Cradle Icon"), 100f);
        return s_icon;
    }
}
