/*
 * Counts down in Update and takes one object from its own pool at zero. Start builds the pool, so
 * a template set later has no effect.
 */
namespace GamePictureColoring;

/// <summary>Hands out one pooled object every <see cref="spawnRate"/> seconds.</summary>
public class ObjectSpawner : UIComponentBase
{
    public Func<Transform, GameObject>? spawnObjectTemplate;
    public float spawnRate = 1f;
    ObjectPool? spawnObjectPool;
    float timer;

    protected override void Start()
    {
        if (spawnObjectTemplate is not null) spawnObjectPool = new ObjectPool(spawnObjectTemplate, 0, transform);
        timer = spawnRate;
    }

    protected override void Update()
    {
        if (spawnObjectPool is null) return;
        timer -= Time.deltaTime;
        if (timer > 0f) return;
        SpawnObject();
        // Restarting from the full interval drops any overrun, so one long frame still gives one
        // object.
        timer = spawnRate;
    }

    public virtual void SpawnObject()
    {
        var go = spawnObjectPool!.GetObject(null, out _);
        if (go.GetComponent<SpawnObject>() is { } s) { s.pool = spawnObjectPool; s.Spawned(); }
    }
}
