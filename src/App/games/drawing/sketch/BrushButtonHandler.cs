using Engine.UI;

namespace Vantor;

/// <summary>A tool button (pencil or eraser): the chosen tool shows opaque, the other faded.</summary>
public sealed class BrushButtonHandler : Component
{
    public bool _isDefault;
    /// <summary>The button's face; the object's own image when none is given.</summary>
    public Image? _brushImage;
    /// <summary>Fades the face together with its icon when set.</summary>
    public CanvasGroup? group;

    protected override void Awake() => _brushImage ??= GetComponent<Image>();

    protected override void Start()
    {
        if (_isDefault) ShowBrush(); else FadeBrush();
    }

    public void ShowBrush() => SetAlpha(1f);
    public void FadeBrush() => SetAlpha(0.5f);
    public float alpha => group is not null ? group.alpha : _brushImage is not null ? _brushImage.color.a : 0f;

    void SetAlpha(float a)
    {
        if (group is not null) { group.alpha = a; return; }
        if (_brushImage is null) return;
        var c = _brushImage.color;
        _brushImage.color = new Color(c.r, c.g, c.b, a);
    }
}
