using Engine.UI;

namespace Vantor;

/// <summary>The board's heart line: the trace is written across the screen beat after beat while it is shown.</summary>
public sealed class PulseMonitor : Component
{
    public Image? trace;
    public RectTransform? pen;
    public float secondsPerSweep = 1.4f;
    public float width = 720f;

    [NonSerialized] float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        if (trace is null) return;
        _t = (_t + Time.deltaTime) % secondsPerSweep;
        float f = _t / secondsPerSweep;
        trace.fillAmount = f;
        if (pen is not null) pen.anchoredPosition = new Vector2((f - 0.5f) * width, pen.anchoredPosition.Y);
    }
}
