namespace Vantor.PullThePin;

/// <summary>
/// One marble: it falls under 2D physics, colours a grey marble it touches while it may spread, and knows
/// whether it lies in the cup. Its looks live in the other half of this class.
/// </summary>
public sealed partial class Marble : Component
{
    public const string Tag = "PullThePin/Ball";
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Below this height a marble has left the level for good and stops simulating until the level restarts.</summary>
    public const float LostBelow = -12f;

    public Rigidbody2D? rb;
    public MarbleType type;
    public bool hasColor;
    public float spreadDelay = 0.1f;
    public bool canSpread;
    public bool hasTouchCup;
    public bool isInCup;
    public MarbleState startState;
    public AudioClip[] collideSFX = Array.Empty<AudioClip>();
    public AudioClip[] collideJarSFX = Array.Empty<AudioClip>();
    public GameObject? sparkVFX;
    /// <summary>The picker whose current look the marble takes; none means the plain colour look.</summary>
    public MarbleSkinManager? skins;

    [NonSerialized] Coroutine? _spreadWait;

    public bool IsLost => rb is not null && !rb.simulated;

    MarbleType CurrentLook => skins is not null && skins ? skins.marbleType : MarbleType.Color;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody2D>();
        var p = transform.position;
        startState = new MarbleState(hasColor, new Vector2(p.X, p.Y));
        canSpread = hasColor;
    }

    protected override void FixedUpdate()
    {
        if (rb is not null && rb.simulated && transform.position.Y < LostBelow)
        {
            rb.velocity = Vector2.Zero;
            rb.simulated = false;
            SetLooksVisible(false);
        }
    }

    protected override void LateUpdate()
    {
        // the light on a ball stays put while it rolls; only dice show their tumble
        var look = colorMarble is not null ? colorMarble.transform.parent : null;
        if (look is not null && look != transform) look.rotation = type == MarbleType.Dice ? transform.rotation : Quaternion.identity;
        if (shine is not null) shine.transform.rotation = Quaternion.identity;
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other is null) return;
        if (isInCup && !hasTouchCup && (other.CompareTag(Cup.Tag) || other.CompareTag(Tag))) TouchCup();
        if (!other.CompareTag(Tag) || !hasColor || !canSpread) return;
        var marble = other.GetComponent<Marble>();
        if (marble is null || marble.hasColor) return;
        marble.SetColor();
        if (Random.Range(0, 100) > 70 && sparkVFX is not null)
        {
            var spark = Instantiate(sparkVFX, marble.transform.position, Quaternion.identity, null);
            spark.SetActive(true);
            Destroy(spark, 1.5f);
        }
        if (!marble.isInCup && !SoundBusy() && collideSFX.Length > 0)
            SoundManager.Instance!.PlayerSound(collideSFX.GetRandomElement());
    }

    void TouchCup()
    {
        hasTouchCup = true;
        if (!SoundBusy() && collideJarSFX.Length > 0) SoundManager.Instance!.PlayerSound(collideJarSFX.GetRandomElement());
        Vibration.Vibrate(50);
    }

    /// <summary>True when there is no shared sound source or it is already playing (contact sounds then wait their turn).</summary>
    static bool SoundBusy()
    {
        var sm = SoundManager.Instance;
        return sm is null || !sm || sm.IsPlaying();
    }

    /// <summary>Colours this marble; it may pass the colour on once its spread delay has passed.</summary>
    public void SetColor()
    {
        hasColor = true;
        canSpread = false;
        if (_spreadWait is not null) StopCoroutine(_spreadWait);
        _spreadWait = isActiveAndEnabled ? StartCoroutine(AllowSpread()) : null;
        if (!isActiveAndEnabled) canSpread = true;
        Vibration.Vibrate(50);
        SetType(CurrentLook);
    }

    IEnumerator AllowSpread()
    {
        yield return new WaitForSeconds(spreadDelay);
        canSpread = true;
        _spreadWait = null;
    }

    /// <summary>Puts the marble back where and as it started.</summary>
    public void SetState(MarbleState state)
    {
        if (_spreadWait is not null) { StopCoroutine(_spreadWait); _spreadWait = null; }
        hasTouchCup = false;
        isInCup = false;
        hasColor = state.hasColor;
        canSpread = state.hasColor;
        transform.position = new Vector3(state.position.X, state.position.Y, 0f);
        transform.rotation = Quaternion.identity;
        if (rb is not null)
        {
            rb.simulated = true;
            rb.velocity = Vector2.Zero;
            rb.angularVelocity = 0f;
            rb.position = state.position;
            rb.WakeUp();
        }
        SetLooksVisible(true);
        SetType(CurrentLook);
    }
}
