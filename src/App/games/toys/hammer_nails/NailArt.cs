using Engine.Art;
using Vantor.Kit;

namespace Vantor.Games.HammerNails;

/// <summary>The board, the nails, the hammer and the hit effect of the nail toy, and its hub icon.</summary>
public static class NailArt
{
    public static readonly Color Wood = Color.Hex("#E9B77A"), WoodDark = Color.Hex("#C98D52"), Steel = Color.Hex("#D9DEE8"),
        SteelDark = Color.Hex("#8E97AB"), Grip = Color.Hex("#FF7A9C"), Handle = Color.Hex("#F7D9A8");

    /// <summary>The top of the board the nails stand in.</summary>
    public const float BoardTop = 1f;
    /// <summary>The height of a standing nail's head top above its root, where the hammer strikes.</summary>
    public const float HeadTop = 0.08f;

    static Sprite? s_icon;
    static Texture2D? s_planks;
    static NailArt() => FrameHooks.Reset.Add(() => { s_icon = null; s_planks = null; });

    /// <summary>A thick wooden board of light planks, its top at <see cref="BoardTop"/>.</summary>
    public static GameObject Board(Vector2 size)
    {
        var board = MeshPart.Create("Board", RoundedBoxMesh.Create(new Vector3(size.X, 1.2f, size.Y), 0.25f), WoodDark, null,
            new Vector3(0f, BoardTop - 0.6f, 0f), Vector3.One, 0.15f);
        var top = MeshPart.Create("Planks", PrimitiveMeshes.Plane(1f, 1), Wood, board.transform, new Vector3(0f, 0.615f, 0f),
            new Vector3(size.X - 0.3f, 1f, size.Y - 0.3f), 0.2f);
        var mat = top.GetComponent<MeshRenderer>()!.sharedMaterial!;
        mat.color = Color.white;
        mat.mainTexture = Planks();
        return board;
    }

    static Texture2D Planks()
    {
        if (s_planks.IsAlive()) return s_planks!;
        const int W = 256, H = 512, planks = 4;
        // the darker wood shows in the seams between the planks
        var c = new ArtCanvas(W, H, Color.Lerp(WoodDark, Wood, 0.15f));
        var rng = new System.Random(9);
        for (int i = 0; i < planks; i++)
        {
            float x0 = i * W / (float)planks + 1.5f, x1 = x0 + W / (float)planks - 3f;
            var tone = Color.Lerp(Wood, Color.Hex("#F3C992"), (float)rng.NextDouble() * 0.7f);
            float phase = (float)rng.NextDouble() * 10f;
            c.Fill(p => MathF.Max(x0 + 1.5f - p.X, p.X - (x1 - 1.5f)), p =>
            {
                // soft wavy grain along the plank
                float g = 0.5f + 0.5f * MathF.Sin((p.X - x0) * 0.35f + MathF.Sin(p.Y * 0.021f + phase) * 2.2f);
                return Color.Lerp(tone, WoodDark, g * g * 0.38f);
            });
        }
        var tex = c.ToTexture("Planks");
        s_planks = tex;
        return tex;
    }

    /// <summary>A nail whose root is the top of its head's underside: the head and a shaft reaching down into the board.</summary>
    public static void DressNail(GameObject nail)
    {
        MeshPart.Create("Head", PrimitiveMeshes.Cylinder(0.26f, HeadTop, 28), Steel, nail.transform, new Vector3(0f, HeadTop / 2f, 0f), Vector3.One, 0.85f);
        MeshPart.Create("Shaft", PrimitiveMeshes.Cylinder(0.075f, 1.7f, 14), SteelDark, nail.transform, new Vector3(0f, -0.85f, 0f), Vector3.One, 0.7f);
    }

    /// <summary>
    /// The hammer under its root: a pivot at the hand end that the swing turns, a handle with a soft grip and a
    /// steel head whose face lands on the root when the handle lies flat.
    /// </summary>
    public static Transform DressHammer(GameObject hammer)
    {
        const float reach = 3.2f;
        var pivot = new GameObject("Swing").transform;
        pivot.SetParent(hammer.transform, false);
        pivot.localPosition = new Vector3(0f, 0.5f, -reach);
        var along = new Vector3(90f, 0f, 0f);
        var handle = MeshPart.Create("Handle", PrimitiveMeshes.Cylinder(0.13f, reach, 20), Handle, pivot, new Vector3(0f, 0f, reach / 2f), Vector3.One, 0.3f);
        handle.transform.localEulerAngles = along;
        var grip = MeshPart.Create("Grip", PrimitiveMeshes.Capsule(0.17f, 1.3f, 20, 10), Grip, pivot, new Vector3(0f, 0f, 0.55f), Vector3.One, 0.35f);
        grip.transform.localEulerAngles = along;
        MeshPart.Create("Head", PrimitiveMeshes.Cylinder(0.3f, 1f, 28), Steel, pivot, new Vector3(0f, 0f, reach), Vector3.One, 0.9f);
        MeshPart.Create("Collar", PrimitiveMeshes.Cylinder(0.33f, 0.12f, 28), SteelDark, pivot, new Vector3(0f, 0.18f, reach), Vector3.One, 0.8f);
        return pivot;
    }

    /// <summary>Wood chips and a little dust thrown up around a blow; the effect takes itself away when it is over.</summary>
    public static GameObject HitEffect() => Prefab.Create("Nail Hit", go =>
    {
        ParticleSystem ps = Particles.On(go).PlayOnAwake().Duration(0.2f).Life(0.35f, 0.7f).Speed(1.5f, 3.5f).Size(0.07f, 0.16f).Spun()
            .Colours(Wood, Color.Hex("#FFF1D6")).Gravity(0.9f).Bursts(14, 22).Circle(0.15f).FadeOut(1f, 0.6f);
        var main = ps.main;
        main.stopAction = ParticleSystemStopAction.Destroy;
        var vel = ps.velocityOverLifetime;
        vel.enabled = true;
        vel.space = ParticleSystemSimulationSpace.World;
        vel.y = new ParticleSystem.MinMaxCurve(2.5f, 4.5f);
    });

    /// <summary>The hub icon: a wooden board with nails and a pink-handled hammer over it.</summary>
    public static Sprite Icon()
    {
        if (s_icon.IsAlive()) return s_icon!;
        const int S = 420;
        var c = new ArtCanvas(S, S);
        Func<Vector2, float> tile = p => Sdf.RoundBox(p, new Vector2(S / 2f), new Vector2(S / 2f - 4f), 80f);
        c.Fill(tile, p => Color.Lerp(Color.Hex("#BFE7FF"), Color.Hex("#E9F6FF"), p.Y / S));
        var board = new Vector2(S / 2f, 150f);
        c.Shadow(p => Sdf.RoundBox(p, board, new Vector2(160f, 90f), 26f), 14f, new Vector2(6f, -10f), new Color(0.2f, 0.3f, 0.45f, 0.35f));
        c.Fill(p => Sdf.RoundBox(p, board - new Vector2(0f, 14f), new Vector2(160f, 90f), 26f), WoodDark);
        c.Fill(p => Sdf.RoundBox(p, board, new Vector2(160f, 84f), 24f), p => Color.Lerp(Wood, Color.Hex("#F3C992"), 0.5f + 0.5f * MathF.Sin(p.X * 0.09f)));
        foreach (var (x, y, up) in new[] { (110f, 180f, 34f), (200f, 120f, 12f), (300f, 175f, 30f) })
        {
            var at = new Vector2(x, y);
            c.Fill(p => Sdf.Segment(p, at, at + new Vector2(0f, up), 7f), SteelDark);
            c.Fill(p => Sdf.RoundBox(p, at + new Vector2(0f, up), new Vector2(20f, 5f), 4f), Steel);
        }
        // the hammer, tilted, its head over the middle nail
        Func<Vector2, Vector2> turn = p => Sdf.Rotate(p, new Vector2(250f, 260f), 28f);
        c.Shadow(p => Sdf.Segment(turn(p), new Vector2(120f, 260f), new Vector2(330f, 260f), 26f), 10f, new Vector2(6f, -12f), new Color(0.2f, 0.3f, 0.45f, 0.3f));
        c.Fill(p => Sdf.Segment(turn(p), new Vector2(190f, 260f), new Vector2(330f, 260f), 22f), Handle);
        c.Fill(p => Sdf.Segment(turn(p), new Vector2(330f, 260f), new Vector2(380f, 260f), 30f), Grip);
        c.Fill(p => Sdf.RoundBox(turn(p), new Vector2(175f, 262f), new Vector2(36f, 62f), 14f), p => Color.Lerp(SteelDark, Steel, 0.4f + 0.6f * (turn(p).X - 139f) / 72f));
        s_icon = Sprite.Create(c.ToTexture("Hammer Nails Icon"), 100f);
        return s_icon;
    }
}
