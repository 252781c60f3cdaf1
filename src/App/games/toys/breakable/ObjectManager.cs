namespace Vantor.Games.Breakable;

/// <summary>
/// The drop toy's dealer: one breakable at a time at the spawn point, the next only once the last has broken
/// and at least the spawn interval after the previous one, and none while the continue screen waits.
/// </summary>
public sealed class ObjectManager : Component
{
    public static ObjectManager? Instance { get; private set; }

    public List<GameObject> prefabObjects = new();
    public Transform? _spawnPosition;
    public float _timePassed;
    public float _spawnInterval = 1f;
    public bool _isAllowedSpawn = true;
    /// <summary>An object is in play and has not broken yet.</summary>
    public bool IsObjectSpawn;

    [NonSerialized] GameObject? _current;

    /// <summary>The object in play (or the last one, put away by its break).</summary>
    public GameObject? Current => _current;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start() => SpawnObject();

    protected override void Update()
    {
        if (_isAllowedSpawn && !IsObjectSpawn && !ToyGates.Waiting)
        {
            SpawnObject();
            return;
        }
        _timePassed += Time.deltaTime;
        if (_timePassed >= _spawnInterval)
        {
            _isAllowedSpawn = true;
            _timePassed = 0f;
        }
    }

    public void SpawnObject()
    {
        if (prefabObjects.Count == 0)
        {
            Debug.LogError("ObjectManager: no breakable objects to spawn");
            return;
        }
        // the broken object is only put away by its break; nothing shows it again, so it goes for good
        if (_current is { } old && old) Destroy(old);
        var template = prefabObjects[Random.Range(0, prefabObjects.Count)];
        var at = _spawnPosition is { } sp && sp ? sp.position : Vector3.Zero;
        _current = (GameObject)Instantiate(template, at, Quaternion.Identity);
        _isAllowedSpawn = false;
        IsObjectSpawn = true;
    }
}
