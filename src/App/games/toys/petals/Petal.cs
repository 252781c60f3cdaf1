namespace Vantor;

/// <summary>
/// One petal of the flower. A tap plucks it: it gets a light body and flutters down under gravity. Recovering
/// puts it back on the flower where it grew.
/// </summary>
public sealed class Petal : Component
{
    public const float Mass = 0.1f;

    public AudioClip? audioFlower;
    public Action? OnPop;
    public SimpleAudioManager? audioManager;
    public Rigidbody2D? body;
    public Vector3 rootPos;
    public Quaternion rootRot = Quaternion.Identity;

    bool _started;

    /// <summary>The petal is on the flower.</summary>
    public bool IsActive => body is null || !body;

    protected override void Start() => FirstFrame();

    void FirstFrame()
    {
        if (_started) return;
        _started = true;
        Physics2D.queriesHitTriggers = true;
        rootPos = transform.position;
        rootRot = transform.rotation;
        var left = GetComponent<Rigidbody2D>();
        if (left is not null) DestroyImmediate(left);
        body = null;
    }

    protected override void OnMouseDown() => Pop();

    public void Pop()
    {
        FirstFrame();
        if (!IsActive) return;
        var audio = audioManager is { } a && a ? a : SimpleAudioManager.Instance;
        if (audio is not null && audio) audio.PlayerAudio(audioFlower);
        GameDice_VibrationManager.VibrateOnce();
        body = gameObject.AddComponent<Rigidbody2D>();
        body.mass = Mass;
        // a light petal drifts: it is slowed by the air and turns as it goes
        body.drag = 1.2f;
        body.angularDrag = 0.5f;
        var outwards = new Vector2(transform.up.X, transform.up.Y);
        body.velocity = outwards * 1.2f + new Vector2(Random.Range(-0.6f, 0.6f), 0.8f);
        body.angularVelocity = Random.Range(-160f, 160f);
        OnPop?.Invoke();
    }

    public void Recover()
    {
        FirstFrame();
        if (body is not null && body) DestroyImmediate(body);
        body = null;
        transform.position = rootPos;
        transform.rotation = rootRot;
    }
}
