namespace Vantor.Games.Pottery;

/// <summary>
/// The wheel's two loops: the motor hum, whose pitch and loudness follow how fast the wheel turns, and the wet
/// squish, which swells while a finger shapes the clay and fades out soon after it stops.
/// </summary>
public sealed class WheelAudio : Component
{
    public AudioSource? hum, squish;
    /// <summary>Degrees a second the wheel turns now (the driver writes it every frame).</summary>
    public float wheelSpeed;
    /// <summary>The speed at which the hum plays at its own pitch.</summary>
    public float referenceSpeed = 240f;

    [NonSerialized] float _activity, _lastX = float.NaN;
    [NonSerialized] int _shapedFrame = -10;

    public float activity => _activity;

    /// <summary>A finger shaped the clay this frame; <paramref name="floor"/> is the least loudness while it does.</summary>
    public void Shaping(float fingerX, float floor)
    {
        float speed = 0f;
        if (_shapedFrame >= Time.frameCount - 1 && !float.IsNaN(_lastX)) speed = MathF.Abs(fingerX - _lastX);
        _lastX = fingerX;
        _shapedFrame = Time.frameCount;
        _activity = Math.Max(_activity, Math.Clamp(floor + speed / 24f, 0f, 1f));
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_shapedFrame < Time.frameCount - 1) { _lastX = float.NaN; _activity = Mathf.MoveTowards(_activity, 0f, dt * 4f); }
        if (squish is not null)
        {
            squish.volume = Mathf.MoveTowards(squish.volume, _activity * 0.8f, dt * 5f);
            if (squish.volume > 0.001f && !squish.isPlaying) squish.Play();
            squish.pitch = 0.9f + _activity * 0.25f;
        }
        if (hum is not null)
        {
            float share = referenceSpeed > 0f ? Math.Clamp(MathF.Abs(wheelSpeed) / referenceSpeed, 0f, 1.6f) : 0f;
            hum.pitch = 0.55f + 0.45f * share;
            hum.volume = Mathf.MoveTowards(hum.volume, 0.32f * Math.Min(1f, share), dt * 0.8f);
            if (hum.volume > 0.001f && !hum.isPlaying) hum.Play();
        }
        _activity *= 1f - Math.Min(1f, dt * 2f);
    }
}
