using Engine.UI;

namespace Vantor;

/// <summary>One palette button: a click moves the shared ring under it and makes its colour the brush colour.</summary>
public sealed class ColorButtonClickHandler : Component
{
    public RectTransform? _imageSelect;
    public bool _isDefaultColor;
    public LineGenerator? _lineGenerator;
    public AudioSource? oneShots;
    public AudioClip? clickClip;
    [NonSerialized] Button? _colorButton;
    [NonSerialized] Image? _colorImage;

    public Color colour => _colorImage is not null ? _colorImage.color : Color.black;

    protected override void Awake()
    {
        _colorButton = GetComponent<Button>();
        _colorImage = GetComponent<Image>();
        _colorButton?.onClick.AddListener(() =>
        {
            DisplaySelectCircle();
            OnButtonClick();
            if (oneShots is not null && oneShots && clickClip is not null) oneShots.PlayOneShot(clickClip);
        });
    }

    protected override void Start()
    {
        if (!_isDefaultColor) return;
        DisplaySelectCircle();
        OnButtonClick();
    }

    public void DisplaySelectCircle()
    {
        if (_imageSelect is null) return;
        _imageSelect.SetParent(transform, false);
        _imageSelect.SetAsFirstSibling();
        _imageSelect.anchoredPosition = Vector2.Zero;
    }

    public void OnButtonClick()
    {
        if (_lineGenerator is not null && _colorImage is not null) _lineGenerator.OnChangeButtonClick(_colorImage.color);
    }
}
