namespace Vantor;

/// <summary>
/// One spinning roller of the crusher: it hums while the toy is open and crunches whenever a broken piece hits it
/// (a whole object hitting it is what breaks; only its pieces make the crunch).
/// </summary>
public sealed class Crusher : Component
{
    public float _anglePerSecond = 160f;
    public AudioSource? _soundCrusher;
    public AudioSource? _soundShatter;

    protected override void Start()
    {
        if (_soundCrusher is not null && _soundCrusher) _soundCrusher.Play();
    }

    protected override void Update() => transform.Rotate(0f, 0f, _anglePerSecond * Time.deltaTime, Space.Self);

    protected override void OnCollisionEnter(Collision collision)
    {
        var piece = collision.gameObject?.GetComponent<Shatterable>();
        if (piece is null || !piece || piece.generation == 1) return;
        if (_soundShatter is not null && _soundShatter) _soundShatter.Play();
    }
}
