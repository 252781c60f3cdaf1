using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>One check box of the row that counts the found differences.</summary>
public sealed class ToggleCheck : Component
{
    public Toggle? _toggle;
    public GameObject? _tick;
    public RectTransform? RectTransform { get; private set; }

    public bool IsChecked => _toggle is not null && _toggle.isOn;

    protected override void Start() => RectTransform = (RectTransform)transform;

    public void CheckMark(bool on)
    {
        if (_toggle is not null) _toggle.isOn = on;
        _tick?.SetActive(on);
    }

    public void ShowEffectCheck()
    {
        DOTween.Sequence().Append(transform.DOScale(1.2f, 0.25f)).Append(transform.DOScale(1f, 0.25f));
    }
}
