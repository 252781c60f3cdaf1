using Engine.Art;
using Vantor.Kit;

namespace Vantor;

/// <summary>The iron ball's box and the hub icon.</summary>
public static class IronBallArt
{
    public static readonly Color Steel = Color.Hex("#7C8698"), Rim = Color.Hex("#7ED9C8"), Back = Color.Hex("#F4F1E8");

    static Sprite? s_icon;
    static IronBallArt() => FrameHooks.Reset.Add(() => s_icon = null);

    /// <summary>
    /// A box around an inner space of the given size centred on the origin: a soft back panel, four rounded rims
    /// and a clear front pane that keeps the ball in but lets the finger's ray through.
    /// </summary>
    public static void Box(Transform root, Vector3 inner)
    {
        const float t = 0.45f;
        float depth = inner.Z + 0.3f;
        var back = MeshPart.Create("Back", RoundedBoxMesh.Create(new Vector3(inner.X + t * 2f, inner.Y + t * 2f, 0.3f), 0.2f), Back, root,
            new Vector3(0f, 0f, inner.Z / 2f + 0.15f), Vector3.One, 0.15f);
        back.AddComponent<BoxCollider>().size = new Vector3(inner.X + t * 2f, inner.Y + t * 2f, 0.3f);
        foreach (float s in new[] { -1f, 1f })
        {
            var side = MeshPart.Create("Side", RoundedBoxMesh.Create(new Vector3(t, inner.Y + t * 2f, depth), 0.18f), Rim, root,
                new Vector3(s * (inner.X / 2f + t / 2f), 0f, 0f), Vector3.One, 0.45f);
            side.AddComponent<BoxCollider>().size = new Vector3(t, inner.Y + t * 2f, depth);
            var lid = MeshPart.Create(s < 0 ? "Floor" : "Top", RoundedBoxMesh.Create(new Vector3(inner.X + t * 2f, t, depth), 0.18f), Rim, root,
                new Vector3(0f, s * (inner.Y / 2f + t / 2f), 0f), Vector3.One, 0.45f);
            lid.AddComponent<BoxCollider>().size = new Vector3(inner.X + t * 2f, t, depth);
        }
        var glass = new GameObject("Front Pane") { layer = 2 };
        glass.transform.SetParent(root, false);
        glass.transform.localPosition = new Vector3(0f, 0f, -inner.Z / 2f - 0.1f);
        glass.AddComponent<BoxCollider>().size = new Vector3(inner.X, inner.Y, 0.2f);
    }

    /// <summary>The hub icon: a steel ball resting in the corner of a mint box.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        var c = IconTile.Gradient(Color.Hex("#E6E0FF"), Color.Hex("#DDF5F0"));
        var mid = new Vector2(210f, 210f);
        c.Shadow(p => Sdf.RoundBox(p, mid, new Vector2(140f, 165f), 30f), 12f, new Vector2(5f, -9f), IconTile.Shadow);
        c.Fill(p => Sdf.RoundBox(p, mid, new Vector2(140f, 165f), 30f), Rim);
        c.Fill(p => Sdf.RoundBox(p, mid, new Vector2(112f, 137f), 14f), Back);
        var ball = new Vector2(250f, 128f);
        c.Shadow(p => Sdf.Circle(p, ball, 55f), 10f, new Vector2(6f, -8f), IconTile.Shadow);
        c.Fill(p => Sdf.Circle(p, ball, 55f), p => Color.Lerp(Color.Hex("#4F5769"), Color.white,
            Mathf.Clamp01(0.85f - Vector2.Distance(p, ball + new Vector2(-18f, 20f)) / 60f)));
        s_icon = Sprite.Create(c.ToTexture("Iron Ball Icon"), 100f);
        return s_icon;
    }
}
