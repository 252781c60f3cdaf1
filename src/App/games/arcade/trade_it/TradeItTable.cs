using Engine.Art;
using Vantor.Kit;

namespace Game21;

/// <summary>
/// The walnut table with its glowing centre line, the invisible barriers that keep each half's toys at home, the
/// push zones along its sides, the catch floor below and the three big push buttons at each end.
/// </summary>
public static class TradeItTable
{
    public const float HalfWidth = 3.3f, HalfLength = 5.2f;

    public readonly record struct Parts(GameObject middleWall, GameObject playerWall, GameObject opponentWall, DealButton[] playerButtons);

    public static Parts Build()
    {
        var wood = Material.Lit(Color.white, 0.45f);
        wood.mainTexture = WoodGrain();
        var top = Slab("Table Top", wood, new Vector3(0f, -0.2f, 0f), new Vector3(HalfWidth * 2f, 0.4f, HalfLength * 2f), 0.12f);
        top.AddComponent<BoxCollider>().size = new Vector3(HalfWidth * 2f, 0.4f, HalfLength * 2f);
        Slab("Table Rim", Material.Lit(Color.Hex("#5A341C"), 0.4f), new Vector3(0f, -0.52f, 0f), new Vector3(HalfWidth * 2f + 0.35f, 0.3f, HalfLength * 2f + 0.35f), 0.12f);
        CentreLine();
        var floor = new GameObject("Catch Floor");
        floor.transform.position = new Vector3(0f, -6f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(80f, 1f, 80f);

        var middle = Wall("Middle Wall", new Vector3(0f, 1.5f, 0f), new Vector3(HalfWidth * 2f, 3f, 0.12f));
        var player = Wall("Player Wall", new Vector3(0f, 1.5f, -HalfLength - 0.05f), new Vector3(HalfWidth * 2f + 2f, 3f, 0.12f));
        var opponent = Wall("Opponent Wall", new Vector3(0f, 1.5f, HalfLength + 0.05f), new Vector3(HalfWidth * 2f + 2f, 3f, 0.12f));
        foreach (var (name, x, h) in new[] { ("Left Wall", -1f, HorizontalPosition.Left), ("Right Wall", 1f, HorizontalPosition.Right) })
        {
            var side = Wall(name, new Vector3(x * (HalfWidth + 0.06f), 1.5f, 0f), new Vector3(0.12f, 3f, HalfLength * 2f + 2f));
            var auto = side.AddComponent<AutoPositionWall>();
            auto._horizontalPosition = h;
            auto._verticalPosition = VerticalPosition.Middle;
            PushZone(name + " Push", new Vector3(x * (HalfWidth - 0.25f), 0.4f, 0f), x < 0f ? 0f : 180f);
        }
        var buttons = Buttons("Player", -HalfLength + HandClips.ButtonZ, 1f, true);
        Buttons("Opponent", HalfLength - HandClips.ButtonZ, -1f, false);
        return new Parts(middle, player, opponent, buttons);
    }

    static GameObject Slab(string name, Material m, Vector3 at, Vector3 size, float round)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = MeshCache.Shared("trade it/" + name, () => RoundedBoxMesh.Create(size, round, 3));
        go.AddComponent<MeshRenderer>().sharedMaterial = m;
        go.transform.position = at;
        return go;
    }

    static void CentreLine()
    {
        var glow = new GameObject("Centre Glow");
        glow.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Plane(1f, 1);
        var gm = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        gm.mainTexture = GlowStrip();
        var gr = glow.AddComponent<MeshRenderer>();
        gr.sharedMaterial = gm;
        gr.shadowCastingMode = ShadowCastingMode.Off;
        glow.transform.position = new Vector3(0f, 0.015f, 0f);
        glow.transform.localScale = new Vector3(HalfWidth * 2f - 0.2f, 1f, 0.9f);
        var line = MeshPart.Create("Centre Line", PrimitiveMeshes.Box(new Vector3(1f, 1f, 1f)), Color.Hex("#FFE9A8"), null,
            new Vector3(0f, 0.01f, 0f), new Vector3(HalfWidth * 2f - 0.3f, 0.02f, 0.07f));
        line.GetComponent<MeshRenderer>()!.sharedMaterial = Material.Unlit(Color.Hex("#FFF4CC"));
    }

    /// <summary>Barriers and zones are not for fingers: a touch goes through them to the buttons and toys.</summary>
    const int IgnoreRaycast = 2;

    static GameObject Wall(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { layer = IgnoreRaycast };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    static void PushZone(string name, Vector3 at, float yaw)
    {
        var go = new GameObject(name) { layer = IgnoreRaycast };
        go.transform.position = at;
        go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.25f, 0.8f, HalfLength * 2f);
        box.isTrigger = true;
    }

    /// <summary>Cancel, more and accept, left to right as the side sees them.</summary>
    static DealButton[] Buttons(string side, float z, float facing, bool live)
    {
        (string name, string colour, float x)[] specs = { ("Cancel", "#F2545B", -HandClips.ButtonX), ("More", "#FFB627", 0f), ("Accept", "#3CCB7F", HandClips.ButtonX) };
        var result = new DealButton[3];
        var baseMesh = PrimitiveMeshes.Cylinder(0.5f, 1f, 28);
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject(side + " " + specs[i].name + " Button");
            go.transform.position = new Vector3(specs[i].x * facing, 0f, z);
            MeshPart.Create("Base", baseMesh, Color.Hex("#3B2A20"), go.transform, new Vector3(0f, 0.06f, 0f), new Vector3(1f, 0.12f, 1f), 0.5f);
            var cap = MeshPart.Create("Cap", baseMesh, Color.Hex(specs[i].colour), go.transform, new Vector3(0f, 0.14f, 0f), new Vector3(0.8f, 0.18f, 0.8f), 0.75f);
            Symbol(cap.transform, i);
            var button = go.AddComponent<DealButton>();
            button._cap = cap.transform;
            button._dealEnable = live;
            var col = go.AddComponent<BoxCollider>();
            col.center = new Vector3(0f, 0.2f, 0f);
            col.size = new Vector3(1.2f, 0.5f, 1.2f);
            result[i] = button;
        }
        return result;
    }

    /// <summary>A white cross, plus or tick on the cap.</summary>
    static void Symbol(Transform cap, int kind)
    {
        var bar = PrimitiveMeshes.Box(new Vector3(1f, 1f, 1f));
        var white = Color.Hex("#FFFFFF");
        (Vector3 at, float yaw, float length)[] bars = kind switch
        {
            0 => new[] { (Vector3.Zero, 45f, 0.5f), (Vector3.Zero, -45f, 0.5f) },
            1 => new[] { (Vector3.Zero, 0f, 0.5f), (Vector3.Zero, 90f, 0.5f) },
            _ => new[] { (new Vector3(-0.12f, 0f, -0.07f), 45f, 0.22f), (new Vector3(0.085f, 0f, 0.025f), -52f, 0.44f) },
        };
        foreach (var (at, yaw, length) in bars)
        {
            var go = MeshPart.Create("Symbol", bar, white, cap, at / 0.8f + new Vector3(0f, 0.55f, 0f), new Vector3(length / 0.8f, 0.25f, 0.11f / 0.8f), 0.4f);
            go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        }
    }

    /// <summary>Honey walnut planks with wavy grain, running along the table.</summary>
    static Texture2D WoodGrain() => PaintedPictures.Texture("trade it/wood", "Trade It Wood", PaintWood);

    /// <summary>The table's pictures, for <see cref="PictureJobs.PaintMissing"/>.</summary>
    public static PictureJobs.Job[] Pictures() => new PictureJobs.Job[]
    {
        // a band of rows a worker: painted whole, its one fill of 65,000 noisy pixels was a first opening's longest wait
        PictureJobs.Job.InBands("trade it/wood", WoodSize, WoodSize, PaintWood, WoodBase), new("trade it/line glow", PaintGlowStrip),
    };

    const int WoodSize = 256;
    static readonly Color WoodBase = Color.Hex("#9A5B2E");

    static ArtCanvas PaintWood()
    {
        var c = new ArtCanvas(WoodSize, WoodSize, WoodBase);
        PaintWood(c);
        return c;
    }

    static void PaintWood(ArtCanvas c)
    {
        var light = Color.Hex("#C98A4E");
        var dark = Color.Hex("#6E3B1C");
        c.Fill(_ => -10f, p =>
        {
            float plank = MathF.Floor(p.X / 64f);
            float wobble = Mathf.PerlinNoise(p.X * 0.03f + plank * 7f, p.Y * 0.01f) * 6f;
            float grain = 0.5f + 0.5f * MathF.Sin((p.X + wobble * 3f) * 0.45f + plank * 2f);
            float tone = Mathf.PerlinNoise(plank * 3.1f, p.Y * 0.004f) * 0.35f;
            var col = Color.Lerp(dark, light, 0.35f + grain * 0.35f + tone);
            if (p.X % 64f < 1.6f) col = Color.Lerp(col, dark, 0.7f);
            return col;
        });
    }

    static Texture2D GlowStrip() => PaintedPictures.Texture("trade it/line glow", "Trade It Line Glow", PaintGlowStrip);

    static ArtCanvas PaintGlowStrip()
    {
        var c = new ArtCanvas(8, 64, Color.clear);
        c.Fill(_ => -10f, p =>
        {
            float d = MathF.Abs(p.Y - 32f) / 32f;
            return new Color(1f, 0.86f, 0.45f, MathF.Pow(1f - d, 2.2f) * 0.85f);
        });
        return c;
    }
}
