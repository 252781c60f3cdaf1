namespace Vantor;

/// <summary>
/// Something that breaks: sent "Shatter" with a world point, it bursts into pieces there (taken from the pool, one
/// generation further on), is put away for reuse, and its pieces vanish 1.5 s later. Generation 1 is an unbroken object.
/// </summary>
public sealed class Shatterable : Component
{
    public const float PieceLife = 1.5f;
    public int generation = 1;
    public int pieces = 6;
    public ShatterPool? pool;
    public MeshRenderer? look;

    [NonSerialized] float _hideAt = -1f;

    /// <summary>Called by the pool for a piece it hands out.</summary>
    public void HideLater(float seconds) => _hideAt = Time.time + seconds;

    public void Shatter(Vector3 point)
    {
        if (!gameObject.activeSelf) return;
        if (pool is not null && pool)
        {
            var material = look is not null && look ? look.sharedMaterial : null;
            var body = GetComponent<Rigidbody>();
            var v = body is not null && body ? body.velocity : Vector3.Zero;
            float size = transform.lossyScale.X;
            pool.Burst(point, size, pieces, generation + 1, material, v);
        }
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_hideAt >= 0f && Time.time >= _hideAt)
        {
            _hideAt = -1f;
            gameObject.SetActive(false);
        }
    }
}
