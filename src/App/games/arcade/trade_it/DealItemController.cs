using Core.Utility;

namespace Game21;

/// <summary>The root of a tradable item: its volume on the table and its knock when it lands or is hit.</summary>
public sealed class DealItemController : Component
{
    public const string CollideSound = "ItemCollide";

    public float volume;
    public float highestCollisionVel = float.MinValue;
    public float lowestCollisionVel = float.MaxValue;
    public Vector2 collisionVelRange = new(2.5f, 10f);
    public Renderer? mainRenderer;
    public ColliderEventsCallback? colliderEventsCallback;
    public ResetableMonoBehavior? resetableMonoBehavior;

    public float Volume => volume;

    /// <summary>The item's volume from its main renderer's bounds, as the item is authored.</summary>
    public void MeasureVolume()
    {
        mainRenderer ??= GetComponentInChildren<Renderer>(true);
        if (mainRenderer is null) { volume = 0f; return; }
        var size = mainRenderer.bounds.size;
        volume = size.X * size.Y * size.Z;
    }

    protected override void Awake()
    {
        resetableMonoBehavior ??= GetComponent<ResetableMonoBehavior>();
        colliderEventsCallback ??= GetComponentInChildren<ColliderEventsCallback>(true);
        if (colliderEventsCallback is not null) colliderEventsCallback.collisionEnterEvent += OnItemCollision;
        highestCollisionVel = float.MinValue;
        lowestCollisionVel = float.MaxValue;
    }

    protected override void OnDestroy()
    {
        if (colliderEventsCallback is not null) colliderEventsCallback.collisionEnterEvent -= OnItemCollision;
    }

    protected override void OnEnable() => resetableMonoBehavior?.ResetAll();

    void OnItemCollision(ColliderEventsCallback _, Collision collision)
    {
        float m = collision.impulse.Length();
        highestCollisionVel = Math.Max(highestCollisionVel, m);
        lowestCollisionVel = Math.Min(lowestCollisionVel, m);
        float v = ImpactVolume(m, collisionVelRange);
        if (v > 0f) AudioManager.instance?.PlaySFX(CollideSound, v);
    }

    /// <summary>The knock's loudness for an impact: silent up to a tenth of the range, full above it.</summary>
    public static float ImpactVolume(float impulse, Vector2 range)
    {
        if (range.X == range.Y) return 0f;
        float v = (impulse - range.X) / (range.Y - range.X);
        if (v > 1f) return 1f;
        return v > 0.1f ? v : 0f;
    }
}
