namespace Vantor.CutGrass2;

/// <summary>
/// The ride-on mower: kept on the ground, and every blade whose capsule its body meets is cut once, with a spray
/// of clippings and a swish that is not restarted while it plays.
/// </summary>
public sealed class Mower : Component
{
    public ParticleSystem? grassEjectFX;
    public ParticleSystem? smokeFX;
    public float maxY = 0.61f;
    public CharacterController? col;
    public AudioManager? audioManager;
    public MapManager? mapManager;
    /// <summary>Cuts a frame (for the clippings' density and the tests).</summary>
    [NonSerialized] public int cutsThisStep;

    [NonSerialized] readonly List<int> _touched = new();
    [NonSerialized] Vector3 _lastAt;

    protected override void Start()
    {
        col = GetComponent<CharacterController>();
        mapManager = MapManager.Instance;
        audioManager = AudioManager.instance;
        if (smokeFX != null && smokeFX.gameObject.activeInHierarchy) smokeFX.Play();
    }

    public void EnableCollider(bool on)
    {
        if (col != null) col.enabled = on;
    }

    protected override void Update()
    {
        var p = transform.position;
        if (p.Y > maxY) transform.position = new Vector3(p.X, maxY, p.Z);
        RevEngine(transform.position);
    }

    /// <summary>The engine note rises as the mower speeds up and settles back when it stops.</summary>
    void RevEngine(Vector3 at)
    {
        float dt = Time.deltaTime;
        var source = audioManager != null ? audioManager.loopingSFXSource : null;
        float speed = dt > 0f ? new Vector2(at.X - _lastAt.X, at.Z - _lastAt.Z).Length() / dt : 0f;
        _lastAt = at;
        // the parking jump is not driving, and the entry glide idles the engine
        if (source == null || speed > 30f) return;
        bool driving = MoveOnTouch.Instance is not { enableMovement: false };
        float target = driving ? 1f + 0.35f * Math.Clamp(speed / 5f, 0f, 1f) : 1f;
        source.pitch += (target - source.pitch) * (1f - MathF.Exp(-6f * dt));
    }

    // the blades are triggers of a light index, not physics bodies: the mower asks it once a physics step
    protected override void FixedUpdate()
    {
        cutsThisStep = 0;
        if (col == null || !col.enabled || mapManager == null) return;
        var generator = mapManager.currentMap?.grassGenerator;
        if (generator == null) return;
        var grid = generator.triggers;
        _touched.Clear();
        grid.Overlap(transform.position + col.center, col.radius, col.height, _touched);
        foreach (int id in _touched) OnGrassEnter(id);
    }

    /// <summary>The mower's body has met the blade capsule with that id: the blade is cut, once.</summary>
    public void OnGrassEnter(int id)
    {
        if (mapManager == null || mapManager.currentMap?.grassGenerator is not { } generator) return;
        var grid = generator.triggers;
        if (grid.tag != GrassMeshGenerate.GrassTag || !grid.IsEnabled(id)) return;
        if (GameFlowManager.Instance is { } flow) flow.lastGrassCutTime = Time.time;
        generator.MowerGrass(id);
        generator.HasCutAllGrass();
        grid.SetEnabled(id, false);
        cutsThisStep++;
        if (grassEjectFX != null) grassEjectFX.Emit(3);
        if (audioManager != null && !audioManager.IsPlayingCollisionSFX()) audioManager.PlayCollisionSFX(LawnSounds.Cut, 0.5f);
    }
}
