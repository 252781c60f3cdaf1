namespace Vantor.Games.Breakable;

/// <summary>
/// Makes an object breakable. The message "Shatter" with a world point splits it into its pre-cut shards,
/// which fly apart from that point as bodies of their own, and puts the object away (inactive) so that it can
/// be shown again later. Shards carry this component too, with a generation above 1, and never split again.
/// </summary>
public sealed class ShatterTool : Component
{
    public const string Message = "Shatter";

    /// <summary>The object's shape and shards; shared by every copy of one template.</summary>
    public BreakableModel? model;
    /// <summary>1 for an object never split, higher for the shards of a split.</summary>
    public int generation = 1;
    /// <summary>How fast the shards leave the break point (units per second).</summary>
    public float burst = 2.6f;
    /// <summary>How much of the object's own speed the shards keep.</summary>
    public float carry = 0.35f;

    /// <summary>Raised after a split, with the break point.</summary>
    [NonSerialized] public Action<Vector3>? Shattered;

    public int GenerationNumber => generation;

    /// <summary>Split at a world point (the message receiver).</summary>
    public void Shatter(Vector3 point)
    {
        if (generation != 1 || model is null || !gameObject.activeInHierarchy) return;
        var body = GetComponent<Rigidbody>();
        var speed = body is not null && body && !body.isKinematic ? body.velocity * carry : Vector3.Zero;
        ShardPool.Current().Burst(model, transform, point, speed, burst);
        gameObject.SetActive(false);
        Shattered?.Invoke(point);
    }
}
