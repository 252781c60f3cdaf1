using Vantor.Kit;

namespace PopIt4;

/// <summary>
/// Shows at a glance which domes are popped: the silicone of a dome darkens as it sinks into a hollow, and a small
/// puff in a pale wash of its colour breathes out of it. Standing again, it takes its own colour straight back.
/// A plain helper of its dome, not a component: it costs nothing between pops.
/// </summary>
public sealed class DomeShade
{
    /// <summary>How much of its colour a hollow keeps: the inside of a pushed-through dome lies in its own shade.</summary>
    public const float HollowShade = 0.62f;
    public const float FadeSeconds = 0.16f;
    const int PuffCount = 12;

    readonly Renderer _target;
    readonly PuffSource _puff;
    Color _own;
    bool _dark;

    public DomeShade(Renderer target, PuffSource puff)
    {
        _target = target;
        _puff = puff;
    }

    public bool IsDark => _dark;

    /// <summary>The board's puffs, once a dome of it has popped.</summary>
    public ParticleSystem? Puff => _puff.Made;

    public void Popped(Vector3 at, float scale)
    {
        if (_target is null || !_target || _dark) return;
        var m = _target.material;
        _own = m.color;
        _dark = true;
        m.DOKill();
        m.DOColor(Shade(_own), FadeSeconds).SetEase(Ease.InOutQuad);
        var mist = Color.Lerp(_own, Color.white, 0.55f);
        // out of the dome's mouth, towards the eye: behind it, the sheet would hide the puff
        var cam = Camera.main;
        if (cam is not null && cam) at += Vector3.Normalize(cam.transform.position - at) * 0.35f * scale;
        _puff.Get().Emit(new ParticleSystem.EmitParams
        {
            position = at, applyShapeToPosition = true,
            startColor = new Color(mist.r, mist.g, mist.b, 0.85f),
        }, PuffCount);
    }

    public void Restored()
    {
        if (!_dark || _target is null || !_target) return;
        _dark = false;
        var m = _target.material;
        m.DOKill();
        m.color = _own;
    }

    public static Color Shade(Color c) => new(c.r * HollowShade, c.g * HollowShade, c.b * HollowShade * 1.04f, c.a);

    /// <summary>One board's puff system, made when the board's first dome pops.</summary>
    public sealed class PuffSource
    {
        readonly Transform _board;
        readonly float _domeScale;
        ParticleSystem? _made;

        public PuffSource(Transform board, float domeScale)
        {
            _board = board;
            _domeScale = domeScale;
        }

        public ParticleSystem? Made => _made is not null && _made ? _made : null;

        public ParticleSystem Get() => Made ?? (_made = Create(_board, _domeScale));
    }

    /// <summary>Soft dots thrown out of a dome's mouth, slowing and fading in a third of a second.</summary>
    static ParticleSystem Create(Transform board, float domeScale)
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
