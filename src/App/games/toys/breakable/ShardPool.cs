namespace Vantor.Games.Breakable;

/// <summary>
/// The scene's shards. Each shard of each object has its own stack of ready bodies, so a reused shard keeps
/// its mesh and collider and nothing is rebuilt during play. A shard is put away 1.5 s (unscaled) after the
/// split that made it; past a ceiling the oldest shards go early, so a long session never piles up bodies.
/// </summary>
public sealed class ShardPool : Component
{
    public const float Lifetime = 1.5f;
    public const int MaxLive = 160;

    static ShardPool? s_current;

    readonly Dictionary<Shard, Stack<Rigidbody>> _ready = new();
    readonly List<(Rigidbody body, float hideAt)> _live = new();

    [NonSerialized] ParticleSystem? _sparkle;

    /// <summary>The floor the shards' soft shadows lie on (none while it is NaN).</summary>
    public float floorY = float.NaN;

    public int LiveCount => _live.Count;
    public int BuiltCount { get; private set; }

    /// <summary>The scene's pool, made on first use when the scene has none.</summary>
    public static ShardPool Current()
    {
        if (s_current is { } p && p) return p;
        s_current = EngineObject.FindObjectOfType<ShardPool>() ?? new GameObject("Shards").AddComponent<ShardPool>();
        return s_current;
    }

    protected override void Awake() => s_current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_current, this)) s_current = null;
    }

    /// <summary>Shows every shard of a model where the object stands and flings it away from the break point.</summary>
    public void Burst(BreakableModel model, Transform source, Vector3 point, Vector3 speed, float burst)
    {
        var rotation = source.rotation;
        var scale = source.lossyScale.X;
        float now = Time.unscaledTime;
        foreach (var shard in model.shards)
        {
            var body = Take(shard, model);
            var at = source.TransformPoint(shard.centre);
            var pose = rotation * shard.frame;
            body.transform.localScale = new Vector3(scale);
            body.gameObject.SetActive(true);
            // posed once active, so a reused body starts here and not where it was put away
            body.transform.SetPositionAndRotation(at, pose);
            body.position = at;
            body.rotation = pose;
            var away = at - point;
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Random.onUnitSphere;
            body.velocity = speed + away * burst * Random.Range(0.6f, 1.2f) + Vector3.UnitY * Random.Range(0.4f, 1.4f);
            body.angularVelocity = Random.insideUnitSphere * 9f;
            _live.Add((body, now + Lifetime));
        }
        while (_live.Count > MaxLive) PutAway(0);
        if (_sparkle is null || !_sparkle) _sparkle = BreakSparkle.Create(transform);
        _sparkle.transform.position = point;
        _sparkle.Emit(18);
    }

    Rigidbody Take(Shard shard, BreakableModel model)
    {
        if (_ready.TryGetValue(shard, out var stack) && stack.Count > 0)
        {
            var b = stack.Pop();
            if (b) return b;
        }
        BuiltCount++;
        var go = new GameObject(shard.mesh.name);
        go.SetActive(false);
        go.transform.SetParent(transform, false);
        go.AddComponent<MeshFilter>().sharedMesh = shard.mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = model.material;
        var box = go.AddComponent<BoxCollider>();
        box.center = shard.boxCentre;
        box.size = shard.boxSize;
        box.sharedMaterial = ShardFeel;
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.12f;
        body.drag = 0.05f;
        body.angularDrag = 0.4f;
        var tool = go.AddComponent<ShatterTool>();
        tool.generation = 2;
        go.AddComponent<ShardTag>().shard = shard;
        if (!float.IsNaN(floorY)) ContactShadow.Blob(go, MathF.Max(shard.boxSize.X, shard.boxSize.Z) * 1.5f, floorY, 0.36f, 2.5f);
        return body;
    }

    PhysicMaterial? _feel;
    PhysicMaterial ShardFeel => _feel ??= new PhysicMaterial("Shard") { bounciness = 0.2f, dynamicFriction = 0.5f, staticFriction = 0.6f };

    protected override void Update()
    {
        float now = Time.unscaledTime;
        for (int i = _live.Count - 1; i >= 0; i--)
            if (now >= _live[i].hideAt || !_live[i].body) PutAway(i);
    }

    void PutAway(int index)
    {
        var body = _live[index].body;
        _live.RemoveAt(index);
        if (!body) return;
        body.gameObject.SetActive(false);
        var shard = body.GetComponent<ShardTag>()!.shard!;
        if (!_ready.TryGetValue(shard, out var stack)) _ready[shard] = stack = new Stack<Rigidbody>();
        stack.Push(body);
    }
}
