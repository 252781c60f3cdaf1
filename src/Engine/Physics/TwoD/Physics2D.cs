/*
 * Holds the 2D settings and the two collision filters: a 32 by 32 layer matrix kept as one int per
 * layer, and a set of ignored collider pairs. Changing either through its Ignore method calls
 * PhysicsWorld2D.Refilter, so that existing contacts are tested again. Stepping and syncing are
 * passed to PhysicsWorld2D, and Reset puts settings and filters back to their defaults.
 */
namespace Engine;

/// <summary>
/// The 2D physics: world settings, which layers collide, and queries. The world steps in each fixed step by
/// itself unless <see cref="autoSimulation"/> is off; then <see cref="Simulate"/> steps it.
/// </summary>
public static partial class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>
    /// Must stay above gravity, since static initialisers run in textual order and gravity starts
    /// from this value.
    /// </summary>
    static readonly Vector2 s_defaultGravity = new(0f, -9.81f);
    static readonly int[] s_layerCollides = NewMatrix();
    static readonly HashSet<long> s_ignoredPairs = new();

    static Physics2D() => PhysicsSystem.Ensure();

    public static Vector2 gravity { get; set; } = s_defaultGravity;
    public static bool queriesHitTriggers { get; set; } = true;
    /// <summary>Whether rays that start inside a collider report it (at the ray's start).</summary>
    public static bool queriesStartInColliders { get; set; } = true;
    public static bool autoSimulation { get; set; } = true;

    public static void Simulate(float step) => PhysicsWorld2D.Step(step);
    public static void SyncTransforms() => PhysicsWorld2D.Flush();

    internal static bool anyColliders => PhysicsWorld2D.HasWorld || PhysicsWorld2D.HasPending;

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31) { Debug.LogError($"Layers must be 0..31 (got {layer1}, {layer2})."); return; }
        // Both rows are written to keep the matrix symmetric, because readers look only at the
        // first layer's row.
        if (ignore) { s_layerCollides[layer1] &= ~(1 << layer2); s_layerCollides[layer2] &= ~(1 << layer1); }
        else { s_layerCollides[layer1] |= 1 << layer2; s_layerCollides[layer2] |= 1 << layer1; }
        PhysicsWorld2D.Refilter();
    }

    /// <summary>
    /// Out-of-range layers give false, the same answer as a pair that collides.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (s_layerCollides[layer1] & (1 << layer2)) == 0;

    public static void IgnoreCollision(Collider2D collider1, Collider2D collider2, bool ignore = true)
    {
        if (collider1 is null || collider2 is null || !collider1 || !collider2) return;
        long key = PairKey(collider1, collider2);
        if (ignore) s_ignoredPairs.Add(key); else s_ignoredPairs.Remove(key);
        PhysicsWorld2D.Refilter();
    }

    public static bool GetIgnoreCollision(Collider2D collider1, Collider2D collider2)
        => collider1 is not null && collider2 is not null && s_ignoredPairs.Contains(PairKey(collider1, collider2));

    internal static bool LayersCollide(int a, int b) => (s_layerCollides[a & 31] & (1 << (b & 31))) != 0;
    internal static bool PairIgnored(Collider2D a, Collider2D b) => s_ignoredPairs.Count > 0 && s_ignoredPairs.Contains(PairKey(a, b));

    static long PairKey(Collider2D a, Collider2D b)
    {
        // The smaller id goes first, so both orders give one key: ids 7 and 3 make 3 in the upper
        // half and 7 in the lower. The uint cast stops a negative id from spreading its sign bits
        // over the upper half.
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    /// <summary>
    /// -1 has all 32 bits set, so each layer starts out colliding with all layers.
    /// </summary>
    static int[] NewMatrix() { var m = new int[32]; Array.Fill(m, -1); return m; }

    internal static bool HitsTriggers => queriesHitTriggers;

    internal static void Reset()
    {
        gravity = s_defaultGravity;
        queriesHitTriggers = true;
        queriesStartInColliders = true;
        autoSimulation = true;
        Array.Fill(s_layerCollides, -1);
        s_ignoredPairs.Clear();
    }
}
