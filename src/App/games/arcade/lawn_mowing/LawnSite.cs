namespace Vantor.CutGrass2;

/// <summary>
/// What a garden plan is drawn on: places its pieces on the map in lawn coordinates (x across from 0 to the
/// lawn's width, z away from the gate from 0 to its depth) and keeps the bare patches they need in the lawn.
/// </summary>
public sealed class LawnSite
{
    /// <summary>The lawn's corner in the map: the mower's gate glide ends just inside its near edge.</summary>
    public static readonly Vector3 Origin = new(-2.45f, 0f, -7.9f);
    public const float Width = 4.9f, Depth = 9.9f;

    // blades this close to a wall stay out of the lawn: the deck could not quite reach them in a corner
    const float M = 0.06f;

    public readonly Transform root;
    // the holes in a plain array of their own: a list of this assembly's struct has no ahead-of-time code
    LawnHole[] _holes = new LawnHole[8];
    int _holeCount;
    int _seed;

    public LawnSite(Transform root, int seed)
    {
        this.root = root;
        _seed = seed;
    }

    public Vector2 At(float x, float z) => new(Origin.X + x, Origin.Z + z);
    Vector2 At(Vector2 p) => At(p.X, p.Y);

    /// <summary>The four sides: hedges or picket fences, each backed by its wall; the gate side is open to the eye only.</summary>
    public void Border(bool hedges)
    {
        // the walls stand a little off the lawn's edge, so the mower's deck reaches the blades in its corners
        const float t = 0.5f, gap = 0.2f;
        LawnProps.Wall(root, "Left Wall", At(-gap - t, -1.2f), At(-gap, Depth + 0.8f));
        LawnProps.Wall(root, "Right Wall", At(Width + gap, -1.2f), At(Width + gap + t, Depth + 0.8f));
        LawnProps.Wall(root, "Far Wall", At(-0.8f, Depth + gap), At(Width + 0.8f, Depth + gap + t));
        LawnProps.Wall(root, "Gate Wall", At(-0.8f, -0.6f - t), At(Width + 0.8f, -0.6f));
        if (hedges)
        {
            LawnProps.Hedge(root, At(-gap - 0.27f, -0.7f), At(-gap - 0.27f, Depth + gap + 0.27f));
            LawnProps.Hedge(root, At(Width + gap + 0.27f, -0.7f), At(Width + gap + 0.27f, Depth + gap + 0.27f));
            LawnProps.Hedge(root, At(-gap - 0.27f, Depth + gap + 0.27f), At(Width + gap + 0.27f, Depth + gap + 0.27f));
        }
        else
        {
            LawnProps.Fence(root, At(-gap - 0.02f, -0.8f), At(-gap - 0.02f, Depth + gap + 0.02f));
            LawnProps.Fence(root, At(Width + gap + 0.02f, -0.8f), At(Width + gap + 0.02f, Depth + gap + 0.02f));
            LawnProps.Fence(root, At(-gap - 0.02f, Depth + gap + 0.02f), At(Width + gap + 0.02f, Depth + gap + 0.02f));
        }
        // the gate side: two short fence runs either side of the path the mower comes in by
        LawnProps.Fence(root, At(-gap - 0.02f, -0.8f), At(1.6f, -0.8f), 0.45f);
        LawnProps.Fence(root, At(3.3f, -0.8f), At(Width + gap + 0.02f, -0.8f), 0.45f);
    }

    public void Hole(LawnHole h)
    {
        if (_holeCount == _holes.Length)
        {
            var grown = new LawnHole[_holes.Length * 2];
            Array.Copy(_holes, grown, _holeCount);
            _holes = grown;
        }
        _holes[_holeCount++] = h;
    }

    /// <summary>The bare patches drawn so far, in drawing order.</summary>
    public LawnHole[] Holes()
    {
        var holes = new LawnHole[_holeCount];
        Array.Copy(_holes, holes, _holeCount);
        return holes;
    }

    public void Pond(float x, float z, float rx, float rz)
    {
        // the rim is round, its wall a box inside it: grass stops at the rim and in the box's corners
        Hole(LawnHole.Ellipse(x, z, rx * 0.95f, rz * 0.95f));
        Hole(LawnHole.Box(x - rx * LawnProps.PondWallShare - M, z - rz * LawnProps.PondWallShare - M, x + rx * LawnProps.PondWallShare + M, z + rz * LawnProps.PondWallShare + M));
        LawnProps.Pond(root, At(x, z), new Vector2(rx, rz));
    }

    public void Bed(float x0, float z0, float x1, float z1)
    {
        Hole(LawnHole.Box(x0 - M, z0 - M, x1 + M, z1 + M));
        LawnProps.FlowerBed(root, At(x0, z0), At(x1, z1), _seed++);
    }

    public void Tree(float x, float z, float size = 1f)
    {
        Hole(LawnHole.Ellipse(x, z, 0.16f, 0.16f));
        LawnProps.Tree(root, At(x, z), size);
    }

    public void Shed(float x0, float z0, float x1, float z1)
    {
        Hole(LawnHole.Box(x0 - M, z0 - M, x1 + M, z1 + M));
        LawnProps.Shed(root, At(x0, z0), At(x1, z1));
    }

    /// <summary>A hedge row across the lawn from one point to another (x or z kept), with its wall.</summary>
    public void InnerHedge(float x0, float z0, float x1, float z1)
    {
        const float half = 0.25f;
        float minX = MathF.Min(x0, x1) - (x0 == x1 ? half : 0f), maxX = MathF.Max(x0, x1) + (x0 == x1 ? half : 0f);
        float minZ = MathF.Min(z0, z1) - (z0 == z1 ? half : 0f), maxZ = MathF.Max(z0, z1) + (z0 == z1 ? half : 0f);
        Hole(LawnHole.Box(minX - M, minZ - M, maxX + M, maxZ + M));
        LawnProps.Wall(root, "Hedge Wall", At(minX, minZ), At(maxX, maxZ));
        LawnProps.Hedge(root, At(x0, z0), At(x1, z1), 0.6f, 0.5f);
    }

    /// <summary>A fence run across the lawn (x or z kept), with its wall.</summary>
    public void InnerFence(float x0, float z0, float x1, float z1)
    {
        const float half = 0.07f;
        float minX = MathF.Min(x0, x1) - (x0 == x1 ? half : 0f), maxX = MathF.Max(x0, x1) + (x0 == x1 ? half : 0f);
        float minZ = MathF.Min(z0, z1) - (z0 == z1 ? half : 0f), maxZ = MathF.Max(z0, z1) + (z0 == z1 ? half : 0f);
        Hole(LawnHole.Box(minX - M, minZ - M, maxX + M, maxZ + M));
        LawnProps.Wall(root, "Fence Wall", At(minX, minZ), At(maxX, maxZ));
        LawnProps.Fence(root, At(x0, z0), At(x1, z1), 0.5f);
    }

    /// <summary>A paved corner cut out of the lawn, walled, with a little seat of stone on it.</summary>
    public void Patio(float x0, float z0, float x1, float z1)
    {
        Hole(LawnHole.Box(x0 - M, z0 - M, x1 + M, z1 + M));
        var a = At(x0, z0);
        var b = At(x1, z1);
        LawnArt.Ground("Patio", root, new Vector3((a.X + b.X) * 0.5f, 0.012f, (a.Y + b.Y) * 0.5f), b - a, LawnArt.PathTexture(), (b - a) / 1.2f);
        LawnProps.Wall(root, "Patio Wall", a, b, 0.4f);
    }

    /// <summary>A border of flower tufts outside the lawn that grows in from the ground when the garden starts.</summary>
    public void GrowingBorder(float x, float z, int patches)
    {
        var go = new GameObject("Growing Border");
        go.transform.SetParent(root, false);
        var p = At(x, z);
        go.transform.localPosition = new Vector3(p.X, 0f, p.Y);
        var template = new GameObject("Tuft Patch");
        template.transform.SetParent(go.transform, false);
        template.SetActive(false);
        template.AddComponent<GrassUnit>().Resolution = 2;
        for (int i = 0; i < 3; i++)
        {
            // the patch's local space spans 10 units, shrunk to one by the area
            var f = LawnDecor.Flower(template.transform, new Vector3(2f + i * 3f, 0f, 3f + (i % 2) * 4f), _seed++);
            f.transform.localScale = new Vector3(9f, 1f, 9f) * 1.2f;
        }
        var area = go.AddComponent<GrassArea>();
        area.grass = template;
        area.size = new Vector2(patches, 1);
        area.patchSize = new Vector2(1, 1);
        area.heightScale = 1f;
        go.AddComponent<FlowerBedGrowIn>().area = area;
        go.AddComponent<MapObject>();
    }

    public void Stones(params (float x, float z)[] at)
    {
        var stones = new Vector2[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            Hole(LawnHole.Ellipse(at[i].x, at[i].z, 0.15f, 0.13f));
            stones[i] = At(at[i].x, at[i].z);
        }
        LawnProps.SteppingStones(root, stones);
    }

    public void Gnome(float x, float z, float yaw = 180f) => LawnDecor.Gnome(root, At(x, z), yaw);
    public void Pinwheel(float x, float z, float seconds = 1.6f) => LawnDecor.Pinwheel(root, At(x, z), seconds, _seed++);
    public void Flower(float x, float z) { var p = At(x, z); LawnDecor.Flower(root, new Vector3(p.X, 0f, p.Y), _seed++); }
}
