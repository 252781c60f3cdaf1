using Vantor.Kit;

namespace PopIt4;

/// <summary>
/// Shows at a glance which domes are popped: the silicone of a dome darkens as it sinks into a hollow, and a small
/// puff in a pale wash of its colour breathes out of it. Standing again, it takes its own colour straight back.
/// </summary>
public sealed class DomeShade : Component
{
    /// <summary>How much of its colour a hollow keeps: the inside of a pushed-through dome lies in its own shade.</summary>
    public const float HollowShade = 0.62f;
    public const float FadeSeconds = 0.16f;
    const int PuffCount = 12;

    public Renderer? target;
    public ParticleSystem? puff;

    [NonSerialized] Color _own;
    [NonSerialized] bool _dark;
    [NonSerialized] float _t = -1f;

    public bool IsDark => _dark;

    /// <summary>The colour the dome stands in (its current one while it is not popped).</summary>
    public Color OwnColour => _dark || target is null || !target ? _own : target.material.color;

    public void Popped()
    {
        if (target is null || !target || _dark) return;
        _own = target.material.color;
        _dark = true;
        _t = 0f;
        enabled = true;
        if (puff is not null && puff)
        {
            var mist = Color.Lerp(_own, Color.white, 0.55f);
            // out of the dome's mouth, towards the eye: behind it, the sheet would hide the puff
            var at = transform.position;
            var cam = Camera.main;
            if (cam is not null && cam) at += Vector3.Normalize(cam.transform.position - at) * 0.35f * MathF.Abs(transform.lossyScale.X);
            puff.Emit(new ParticleSystem.EmitParams
            {
                position = at, applyShapeToPosition = true,
                startColor = new Color(mist.r, mist.g, mist.b, 0.85f),
            }, PuffCount);
        }
    }

    public void Restored()
    {
        _t = -1f;
        enabled = false;
        if (!_dark) return;
        _dark = false;
        if (target is not null && target) target.material.color = _own;
    }

    protected override void Update()
    {
        if (_t < 0f || target is null || !target) return;
        _t += Time.deltaTime;
        float k = Mathf.Clamp01(_t / FadeSeconds);
        target.material.color = Color.Lerp(_own, Shade(_own), k * k * (3f - 2f * k));
        if (k >= 1f) { _t = -1f; enabled = false; }
    }

    public static Color Shade(Color c) => new(c.r * HollowShade, c.g * HollowShade, c.b * HollowShade * 1.04f, c.a);

    /// <summary>One board's puffs: soft dots thrown out of a dome's mouth, slowing and fading in a third of a second.</summary>
    public static ParticleSystem Puff(Transform board, float domeScale)
    {
        var ps = ParticleBursts.Create("Pop Puff", board, Color.white, new Vector2(0.25f, 0.42f), new Vector2(1.2f, 2.2f),
            new Vector2(0.2f, 0.36f) * domeScale, 0f, 80, 0.22f * domeScale);
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.7f, 0.4f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.SmoothKeys((0f, 0.6f), (1f, 1.5f)));
        return ps;
    }
}
