namespace Vantor.PullThePin;

/// <summary>
/// A halftone layer over the backdrop: a grid of soft dots that grow from the bottom up as the fade value
/// rises. Up to 0 nothing shows; by 15 the dots cover the whole screen in the layer's colour.
/// </summary>
public sealed class TransitionBackground : Component
{
    public SpriteRenderer? sr;
    public float transitionTime = 1.5f;
    public SpriteRenderer[] dots = Array.Empty<SpriteRenderer>();
    /// <summary>Full size of a dot, in its own scale units.</summary>
    public float dotScale = 1f;
    public float fade;
    public Color color = Color.white;

    [NonSerialized] Tween? _tween;
    [NonSerialized] float[] _heights = Array.Empty<float>();

    /// <summary>True while a sweep is running.</summary>
    public bool IsRunning => _tween is not null && _tween.IsActive();

    protected override void Start()
    {
        sr ??= GetComponent<SpriteRenderer>();
        SetFade(fade);
    }

    public void SetColor(Color c)
    {
        color = c;
        if (sr is not null) sr.color = c;
        foreach (var d in dots) d.color = c;
    }

    public void StartTransition(Action? onFinish)
    {
        _tween?.Kill();
        _tween = DOVirtual.Float(-10f, 15f, transitionTime, SetFade).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => { _tween = null; onFinish?.Invoke(); });
    }

    public void SetFade(float value)
    {
        fade = value;
        if (_heights.Length != dots.Length)
        {
            _heights = new float[dots.Length];
            float min = float.MaxValue, max = float.MinValue;
            foreach (var d in dots) { min = MathF.Min(min, d.transform.localPosition.Y); max = MathF.Max(max, d.transform.localPosition.Y); }
            for (int i = 0; i < dots.Length; i++) _heights[i] = max > min ? (dots[i].transform.localPosition.Y - min) / (max - min) : 0f;
        }
        for (int i = 0; i < dots.Length; i++)
        {
            float k = Mathf.Clamp01((value - _heights[i] * 10f) / 5f);
            var d = dots[i];
            bool show = k > 0f;
            if (d.enabled != show) d.enabled = show;
            if (show) d.transform.localScale = new Vector3(dotScale * k, dotScale * k, 1f);
        }
    }

    public void ResetFade()
    {
        _tween?.Kill();
        _tween = null;
        SetFade(0f);
    }
}
