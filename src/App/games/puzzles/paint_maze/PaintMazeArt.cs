using Vantor.Games.Grid;
using Vantor.Kit;

namespace Vantor.Game9;

/// <summary>The maze's look: cream tiles with a silicone dome each, rounded deep-teal blocks in a pale aqua room and a
/// glossy candy ball whose paint stands out from both.</summary>
public static class PaintMazeArt
{
    public static readonly Color Backdrop = Color.Hex("#CFEFEE");
    public static readonly Color TileCream = Color.Hex("#FFFBFD");
    public static readonly Color DomeBlush = Color.Hex("#E6F1EF");
    public static readonly Color BlockLilac = Color.Hex("#1F6F6B");
    public const float TileTop = 0.1f, DomeScale = 0.6f;

    static Mesh? s_tile, s_block, s_rim, s_ball;
    static Mesh TileMesh => Live(ref s_tile, () => RoundedBoxMesh.Create(new Vector3(0.94f, 0.2f, 0.94f), 0.09f));
    static Mesh BlockMesh => Live(ref s_block, () => RoundedBoxMesh.Create(new Vector3(0.96f, 0.5f, 0.96f), 0.18f));
    static Mesh RimMesh => Live(ref s_rim, () => PrimitiveMeshes.Torus(0.5f, 0.07f, 32, 10));
    static Mesh BallMesh => Live(ref s_ball, () => PrimitiveMeshes.Sphere(0.5f, 40, 24));

    static Mesh Live(ref Mesh? slot, Func<Mesh> make) => slot is not null && slot ? slot : slot = make();

    /// <summary>The candy schemes a level draws from: each walks from a soft pastel to a deeper sweet tone.</summary>
    public static PlayerBall.ColorPreset[] Presets() => new[]
    {
        Preset("#FF5C93", "#FFA3C7", "#FF7AA8", "#B98CFF"),
        Preset("#2FC4A8", "#8CEBCF", "#4FD1C5", "#5CA8FF"),
        Preset("#FF7A59", "#FFC48A", "#FF9A8A", "#FF6FA5"),
        Preset("#A55CFF", "#D6A4FF", "#E07BE0", "#FF5FA2"),
        Preset("#F2B600", "#FFE27A", "#B8E986", "#5FD49A"),
        Preset("#3FA9F5", "#8FD8FF", "#B9A2FF", "#FF8FCB"),
    };

    static PlayerBall.ColorPreset Preset(string ball, string from, string mid, string to)
    {
        var g = new Gradient();
        g.SetKeys(new[] { new GradientColorKey(Color.Hex(from), 0f), new GradientColorKey(Color.Hex(mid), 0.5f), new GradientColorKey(Color.Hex(to), 1f) },
                  new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        return new PlayerBall.ColorPreset(Color.Hex(ball), g);
    }

    static GameObject Part(string name, Mesh mesh, Color color, Transform? parent, Vector3 pos, Vector3 scale, float gloss = 0.3f)
        => MeshPart.Create(name, mesh, color, parent, pos, scale, gloss);

    /// <summary>
    /// A floor tile: a cream pad with a dome on a silicone rim. The dome stands on the rim so that, pushed
    /// in, its hollow shows above the pad instead of sinking out of sight.
    /// </summary>
    public static GameObject FloorTile()
    {
        var go = new GameObject("Floor Tile");
        // a quarter turn either way keeps the domes' seams from lining up across the board
        go.transform.rotation = Quaternion.Euler(0, Random.Range(0, 4) * 90f, 0);
        Part("Pad", TileMesh, TileCream, go.transform, Vector3.Zero, Vector3.one, 0.35f);
        float lift = TileTop + DomeMesh.Height * 0.55f * DomeScale;
        Part("Rim", RimMesh, DomeBlush, go.transform, new Vector3(0, lift - 0.02f, 0), new Vector3(DomeScale, DomeScale * 1.6f, DomeScale), 0.5f);
        var nutGo = new GameObject("Pop-it Nut");
        nutGo.transform.SetParent(go.transform, false);
        nutGo.transform.localPosition = new Vector3(0, lift, 0);
        nutGo.transform.localScale = Vector3.one * DomeScale;
        var skin = nutGo.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = SharedDome;
        skin.sharedMaterial = Material.Lit(DomeBlush, 0.6f);
        var nut = nutGo.AddComponent<PopItNut>();
        nut.mesh = skin;

        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0, 0.35f, 0);
        trigger.size = new Vector3(0.9f, 0.7f, 0.9f);
        var tile = go.AddComponent<Tile>();
        var sfx = go.AddComponent<AudioSource>();
        sfx.playOnAwake = false;
        sfx.clip = PaintPop;
        sfx.volume = 0.8f;
        tile.sfx = sfx;
        tile.basePitch = Random.Range(0.94f, 1.04f);
        tile._popItNut = nut;
        return go;
    }

    static Mesh? s_dome;
    static Mesh SharedDome => Live(ref s_dome, () => DomeMesh.Create(20));

    public static GameObject Block()
    {
        var go = new GameObject("Block");
        Part("Stone", BlockMesh, BlockLilac, go.transform, new Vector3(0, 0.15f, 0), Vector3.one, 0.25f);
        Part("Cap", TileMesh, Color.Hex("#34968E"), go.transform, new Vector3(0, 0.38f, 0), new Vector3(0.78f, 0.5f, 0.78f), 0.45f);
        return go;
    }

    /// <summary>The glossy ball: a candy sphere with a soft white glint, resting on the pad's top.</summary>
    public static Transform Ball(Transform parent, float radius)
    {
        var model = Part("Ball Model", BallMesh, Color.white, parent, new Vector3(0, TileTop + radius, 0), Vector3.one * radius * 2f, 0.95f);
        var glint = Part("Glint", BallMesh, new Color(1f, 1f, 1f, 1f), null, Vector3.Zero, Vector3.one * 0.22f, 1f);
        glint.GetComponent<MeshRenderer>()!.sharedMaterial = Material.Unlit(new Color(1f, 1f, 1f, 0.75f), MaterialRenderMode.Transparent);
        // the glint stays up towards the light while the ball turns under it
        glint.transform.SetParent(parent, false);
        glint.transform.localPosition = new Vector3(-0.12f, TileTop + radius * 1.75f, -0.12f);
        return model.transform;
    }

    public static AudioClip PaintPop => Synth.SoftPop(1.15f);
    public static AudioClip LevelComplete => Synth.Success();
}
