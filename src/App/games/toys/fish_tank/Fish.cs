namespace Vantor.Games.FishTank;

/// <summary>
/// A pooled fish swimming across the tank. A tap makes it turn about and dart back twice as fast; it goes back
/// to the pool when it leaves the tank. While the continue screen waits it holds still.
/// </summary>
public sealed class Fish : Component
{
    public BoxCollider2D? _collider;
    public SpriteRenderer? _spriteRenderer;
    public FishManager? _manager;
    public AudioClip? _audioClip;
    public Vector2 _velocity;

    public bool CanBeTapped => _collider is not null && _collider.enabled;

    protected override void Awake()
    {
        _collider ??= GetComponent<BoxCollider2D>();
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (ToyGates.Waiting) return;
        transform.Translate(new Vector3(_velocity.X, _velocity.Y, 0f) * Time.deltaTime, Space.World);
        float bound = _manager?.PositionBoundX ?? float.PositiveInfinity;
        if (MathF.Abs(transform.position.X) > bound) Deactivate();
    }

    protected override void OnMouseDown()
    {
        if (ToyGates.PressBlocked()) return;
        if (_collider is not null) _collider.enabled = false;
        _velocity *= -2f;
        transform.Rotate(0f, 180f, 0f, Space.Self);
        if (_audioClip is not null) SoundManager.Instance?.PlayerSound(_audioClip);
        // startled: a jolt and a puff of bubbles
        _manager?.BubblesAt(transform.position);
        transform.DOComplete();
        transform.DOPunchScale(new Vector3(0.25f, -0.2f, 0f), 0.3f, 6, 0.6f);
    }

    public void Activate(Sprite sprite, Vector2 velocity, Vector3 position, Quaternion rotation)
    {
        _velocity = velocity;
        transform.DOKill();
        transform.localScale = Vector3.one;
        transform.position = position;
        transform.rotation = rotation;
        if (_spriteRenderer is not null) _spriteRenderer.sprite = sprite;
        if (_collider is not null)
        {
            _collider.enabled = true;
            // the collider follows the fish it shows, big or small
            var extent = sprite.bounds.size;
            _collider.size = new Vector2(extent.X, extent.Y) * 0.8f;
        }
        gameObject.SetActive(true);
    }

    public void Deactivate()
    {
        if (_collider is not null) _collider.enabled = false;
        gameObject.SetActive(false);
        _manager?.Recover(this);
    }
}
