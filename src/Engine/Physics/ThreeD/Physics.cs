namespace Engine;

/// <summary>
/// The 3D physics: world settings, which layers collide, and queries (rays, sweeps, overlaps). The world steps
/// once per fixed step by itself unless <see cref="autoSimulation"/> is off; then <see cref="Simulate"/> steps it.
/// </summary>
public static partial class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    static readonly Vector3 s_defaultGravity = new(0f, -9.81f, 0f);
    static readonly int[] s_layerCollides = NewMatrix();
    static readonly HashSet<long> s_ignoredPairs = new();

    static Physics() => PhysicsSystem.Ensure();

    /// <summary>Acceleration of every body that uses gravity, in metres per second squared.</summary>
    public static Vector3 gravity { get; set; } = s_defaultGravity;

    /// <summary>Whether queries report trigger colliders by default.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether the world steps by itself in each fixed step.</summary>
    public static bool autoSimulation { get; set; } = true;

    /// <summary>Pose changes made to transforms are always taken in before a step or query.</summary>
    public static bool autoSyncTransforms { get; set; } = true;

    /// <summary>Whether any 3D collider is in the world (pointer rays skip an empty world).</summary>
    internal static bool anyColliders => PhysicsWorld3D.HasPending || PhysicsWorld3D.HasWorld && (PhysicsWorld3D.staticCount > 0 || PhysicsWorld3D.dynamicLinks.Count > 0);

    /// <summary>Steps the world by <paramref name="step"/> seconds now (for worlds that do not step by themselves).</summary>
    public static void Simulate(float step) => PhysicsWorld3D.Step(step);

    /// <summary>Takes in transform changes now instead of before the next step or query.</summary>
    public static void SyncTransforms() => PhysicsWorld3D.Flush();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31) { Debug.LogError($"Layers must be 0..31 (got {layer1}, {layer2})."); return; }
        if (ignore) { s_layerCollides[layer1] &= ~(1 << layer2); s_layerCollides[layer2] &= ~(1 << layer1); }
        else { s_layerCollides[layer1] |= 1 << layer2; s_layerCollides[layer2] |= 1 << layer1; }
        PhysicsWorld3D.ClearContactCaches();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (s_layerCollides[layer1] & (1 << layer2)) == 0;

    /// <summary>Makes two colliders pass through each other (or touch again).</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        if (collider1 is null || collider2 is null || !collider1 || !collider2) return;
        long key = PairKey(collider1, collider2);
        if (ignore) s_ignoredPairs.Add(key); else s_ignoredPairs.Remove(key);
        collider1.rt.link?.body.ClearContactCache();
        collider2.rt.link?.body.ClearContactCache();
    }

    public static bool GetIgnoreCollision(Collider collider1, Collider collider2)
        => collider1 is not null && collider2 is not null && s_ignoredPairs.Contains(PairKey(collider1, collider2));

    internal static bool LayersCollide(int a, int b) => (s_layerCollides[a & 31] & (1 << (b & 31))) != 0;

    internal static bool PairIgnored(Collider a, Collider b) => s_ignoredPairs.Count > 0 && s_ignoredPairs.Contains(PairKey(a, b));

    static long PairKey(Collider a, Collider b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        if (x > y) (x, y) = (y, x);
        return ((long)x << 32) | (uint)y;
    }

    static int[] NewMatrix()
    {
        var m = new int[32];
        Array.Fill(m, -1);
        return m;
    }

    internal static void Reset()
    {
        gravity = s_defaultGravity;
        queriesHitTriggers = true;
        autoSimulation = true;
        autoSyncTransforms = true;
        Array.Fill(s_layerCollides, -1);
        s_ignoredPairs.Clear();
    }

    internal static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };
}
