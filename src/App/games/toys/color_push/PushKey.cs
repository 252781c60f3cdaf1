namespace Vantor.Games.ColorPush;

/// <summary>A soft silicone key of the board: it sinks and darkens under a finger with a pop and springs back on release.</summary>
public sealed class PushKey : Component
{
    public MeshRenderer? cap;
    public Color colour = Color.white;
    public AudioClip? downClip, upClip;
    public float pressedScale = 0.45f;

    [NonSerialized] Tweener? _tween;
    [NonSerialized] bool _down;

    public bool IsDown => _down;

    protected override void Start() => Paint(0f);

    protected override void OnMouseDown()
    {
        _down = true;
        Move(pressedScale, 0.08f);
        if (downClip is not null) SoundManager.Instance?.PlayerSound(downClip);
        Vibration.Vibrate(20);
    }

    protected override void OnMouseUp() => Release();

    // a finger that slides off the key lets it go too
    protected override void OnMouseExit() { if (_down) Release(); }

    void Release()
    {
        _down = false;
        Move(1f, 0.22f);
        if (upClip is not null) SoundManager.Instance?.PlayerSound(upClip);
    }

    void Move(float to, float seconds)
    {
        _tween?.Kill();
        var t = transform;
        _tween = DOTween.To(() => t.localScale.Y, y =>
        {
            var s = t.localScale;
            t.localScale = new Vector3(s.X, y, s.Z);
            Paint(1f - (y - pressedScale) / (1f - pressedScale));
        }, to, seconds).SetEase(to < 1f ? Ease.OutQuad : Ease.OutBack);
    }

    void Paint(float pressed)
    {
        if (cap is null) return;
        float k = 1f - 0.22f * Mathf.Clamp01(pressed);
        cap.material.color = new Color(colour.r * k, colour.g * k, colour.b * k, 1f);
    }

    protected override void OnDestroy() => _tween?.Kill();
}
