using Engine.UI;

namespace Vantor;

/// <summary>Lets a balloon drift gently up and down and sway, each with its own phase, so the screen feels alive.</summary>
public sealed class BalloonBob : Component
{
    public float phase;
    public float amplitude = 10f;
    public float sway = 3f;
    [NonSerialized] Vector2 _home;
    [NonSerialized] bool _homed;

    protected override void Update()
    {
        var rt = (RectTransform)transform;
        if (!_homed) { _home = rt.anchoredPosition; _homed = true; }
        float t = Time.time * 1.3f + phase;
        rt.anchoredPosition = _home + new Vector2(0f, MathF.Sin(t) * amplitude);
        rt.localRotation = Quaternion.Euler(0, 0, MathF.Sin(t * 0.7f + 1f) * sway);
    }
}
