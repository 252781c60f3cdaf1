/*
 * Moves a cube from frozen to loose to caught. A trigger contact or a hit by the knife leads to
 * Cut, which frees the body through EnableRigidbody and kicks it. Update or contact with the
 * catcher then ends in Caught, which freezes and hides it. Two static times, shared by all cubes,
 * space out the cut and landing sounds.
 */
using Vantor;

namespace Game12;

/// <summary>One cube of the wall: stands frozen until the knife knocks it loose, then tumbles, lands and is caught below.</summary>
public sealed class Cube : Component
{
    // one clock for all cubes: a sweep through thirty cubes must not play thirty sounds at once
    static float s_lastCutSoundTime = float.NegativeInfinity, s_lastPlaySoundTime = float.NegativeInfinity;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first sound after a reset passes
    /// its gap test.
    /// </summary>
    static Cube() => FrameHooks.Reset.Add(() =>
    {
        s_lastCutSoundTime = float.NegativeInfinity;
        s_lastPlaySoundTime = float.NegativeInfinity;
    });

    /// <summary>
    /// Seconds since the last sound that played, not the last attempt: cuts at 1.00, 1.15 and 1.25
    /// sound at 1.00 and 1.25.
    /// </summary>
    public const float CutSoundGap = 0.2f, FallSoundGap = 0.5f;

    public CubeManager? cubeManager;
    public Rigidbody? _rigidbody;
    public float _force = 1f;
    public AudioClip[] _fallClips = Array.Empty<AudioClip>();
    public AudioClip? _fallClip, _knifeClip;
    public GameObject? Ground, disableObject, Knife;
    public bool hasBeenCut;

    /// <summary>Below this height a loose cube counts as caught even if the catcher's contact was missed.</summary>
    public float catchHeight = float.NegativeInfinity;

    protected override void Start()
    {
        // The upper bound is exclusive, so every clip can be picked; with an empty list the
        // assigned _fallClip stays.
        if (_fallClips.Length > 0) _fallClip = _fallClips[Random.Range(0, _fallClips.Length)];
    }

    public void Cut()
    {
        // While either screen is active, a touch neither loosens the cube nor makes a sound.
        if (UITryAds.IsActive || SubscriptionUIManager.isActive) return;
        if (cubeManager is not null && cubeManager) cubeManager.PlayVir();
        EnableRigidbody();
        if (Time.time - s_lastCutSoundTime >= CutSoundGap)
        {
            s_lastCutSoundTime = Time.time;
            if (SoundManager.Instance is { } sm && sm) sm.PlayerSound(_knifeClip);
        }
    }

    public void EnableRigidbody()
    {
        // Set before the body check, so a cube without a body still counts as cut.
        hasBeenCut = true;
        if (_rigidbody is null || !_rigidbody) return;
        // The body is released before the impulses, since a kinematic body does not respond to
        // forces.
        _rigidbody.useGravity = true;
        _rigidbody.isKinematic = false;
        _rigidbody.constraints = RigidbodyConstraints.None;
        float r1 = Random.Range(-1f, 1f), r2 = Random.Range(0f, 4f), r3 = Random.Range(0f, 3f), r4 = Random.Range(0.1f, 1.2f);
        // The minus sign sends the push down and toward negative z, with x going either way. With
        // _force 1 and draws 0.5, 2, 1 and 0.5, the impulse is (-0.25, -1, -0.5).
        _rigidbody.AddForce(-new Vector3(r1, r2, r3) * _force * r4, ForceMode.Impulse);
        _rigidbody.AddTorque(Random.onUnitSphere * _force * 0.6f, ForceMode.Impulse);
    }

    public void DisableRigidbody()
    {
        hasBeenCut = false;
        if (_rigidbody is null || !_rigidbody) return;
        _rigidbody.useGravity = false;
        _rigidbody.isKinematic = true;
        _rigidbody.constraints = RigidbodyConstraints.FreezeAll;
    }

    protected override void Update()
    {
        // With the default catchHeight of negative infinity this never holds, leaving only the
        // catcher's contact.
        if (hasBeenCut && transform.position.Y < catchHeight) Caught();
    }

    void Caught()
    {
        DisableRigidbody();
        // DisableRigidbody has just cleared the flag; it is set again so a caught cube still
        // counts as cut.
        hasBeenCut = true;
        gameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other) => Cut();

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (other is null) return;
        if (Knife is not null && other == Knife) Cut();
        else if (Ground is not null && other == Ground)
        {
            // Leaves out only the sound; the landing has no other effect here.
            if (Time.time - s_lastPlaySoundTime < FallSoundGap) return;
            s_lastPlaySoundTime = Time.time;
            if (SoundManager.Instance is { } sm && sm) sm.PlayerSound(_fallClip);
        }
        else if (disableObject is not null && other == disableObject) Caught();
    }
}
