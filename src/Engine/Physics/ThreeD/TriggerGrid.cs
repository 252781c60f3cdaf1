namespace Engine;

/// <summary>
/// A light trigger index for thousands of small upright capsules (grass blades, coins on a field) that would be
/// far too many physics bodies: each capsule is a centre, a radius and a height under an id, bucketed in a uniform
/// grid over x and z, and switched on and off by id. Positions are relative to <see cref="origin"/>, so the owner
/// can move the whole set by moving the origin.
/// </summary>
public sealed class TriggerGrid
{
    struct Entry
    {
        public Vector3 centre;
        public float radius, halfHeight;
        public bool enabled;
        public int id;
    }

    // ids are handed out like instance ids, so no two grids of a run share one
    static int s_nextId = 1_000_000;
    static TriggerGrid() => FrameHooks.Reset.Add(() => s_nextId = 1_000_000);

    readonly float _cell;
    readonly List<Entry> _entries = new();
    readonly Dictionary<int, int> _indexOf = new();
    readonly Dictionary<long, List<int>> _cells = new();
    float _largestRadius;

    public TriggerGrid(float cellSize = 0.5f) => _cell = cellSize > 0f ? cellSize : 0.5f;

    /// <summary>The tag every capsule of this grid carries (what a trigger contact's tag would be).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>World position of the grid's local origin.</summary>
    public Vector3 origin { get; set; }

    public int count => _entries.Count;
    public int enabledCount { get; private set; }

    /// <summary>Adds an upright capsule (centre in grid space, total height at least twice the radius); returns its id.</summary>
    public int Add(Vector3 centre, float radius, float height)
    {
        // a grid may be filled on a worker while another is used on the main thread
        int id = Interlocked.Increment(ref s_nextId) - 1;
        int index = _entries.Count;
        _entries.Add(new Entry { centre = centre, radius = radius, halfHeight = MathF.Max(height, 2f * radius) * 0.5f, enabled = true, id = id });
        _indexOf[id] = index;
        _largestRadius = MathF.Max(_largestRadius, radius);
        var key = Key(Cell(centre.X), Cell(centre.Z));
        if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<int>();
        list.Add(index);
        enabledCount++;
        return id;
    }

    public void Clear()
    {
        _entries.Clear();
        _indexOf.Clear();
        _cells.Clear();
        enabledCount = 0;
        _largestRadius = 0f;
    }

    public bool Contains(int id) => _indexOf.ContainsKey(id);
    public int IdAt(int index) => _entries[index].id;
    public int IndexOf(int id) => _indexOf.TryGetValue(id, out var i) ? i : -1;
    public bool IsEnabled(int id) => _indexOf.TryGetValue(id, out var i) && _entries[i].enabled;
    public bool IsEnabledAt(int index) => _entries[index].enabled;

    public void SetEnabled(int id, bool enabled)
    {
        if (!_indexOf.TryGetValue(id, out var i)) return;
        var e = _entries[i];
        if (e.enabled == enabled) return;
        e.enabled = enabled;
        _entries[i] = e;
        enabledCount += enabled ? 1 : -1;
    }

    public void EnableAll()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            e.enabled = true;
            _entries[i] = e;
        }
        enabledCount = _entries.Count;
    }

    /// <summary>The capsule's world-space box (centre and size), as a collider's bounds would be.</summary>
    public Bounds BoundsAt(int index)
    {
        var e = _entries[index];
        return new Bounds(origin + e.centre, new Vector3(2f * e.radius, 2f * e.halfHeight, 2f * e.radius));
    }

    /// <summary>
    /// Ids of the enabled capsules that an upright capsule at <paramref name="centre"/> (world space) touches,
    /// appended to <paramref name="into"/> in grid order; returns how many were added.
    /// </summary>
    public int Overlap(Vector3 centre, float radius, float height, List<int> into)
    {
        var p = centre - origin;
        float half = MathF.Max(height, 2f * radius) * 0.5f;
        float reach = radius + _largestRadius;
        int x0 = Cell(p.X - reach), x1 = Cell(p.X + reach), z0 = Cell(p.Z - reach), z1 = Cell(p.Z + reach);
        int added = 0;
        for (int cx = x0; cx <= x1; cx++)
            for (int cz = z0; cz <= z1; cz++)
            {
                if (!_cells.TryGetValue(Key(cx, cz), out var list)) continue;
                foreach (int i in list)
                {
                    var e = _entries[i];
                    if (!e.enabled || !Touches(p, radius, half, e)) continue;
                    into.Add(e.id);
                    added++;
                }
            }
        return added;
    }

    static bool Touches(Vector3 p, float radius, float half, in Entry e)
    {
        // two upright capsules meet when their axes' vertical spans, grown by the radii, overlap and their axes
        // come closer than the sum of the radii
        float dy = MathF.Abs(p.Y - e.centre.Y);
        float spanGap = dy - (half - radius) - (e.halfHeight - e.radius);
        float dx = p.X - e.centre.X, dz = p.Z - e.centre.Z;
        float r = radius + e.radius;
        if (spanGap <= 0f) return dx * dx + dz * dz < r * r;
        return dx * dx + dz * dz + spanGap * spanGap < r * r;
    }

    int Cell(float v) => (int)MathF.Floor(v / _cell);
    static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
