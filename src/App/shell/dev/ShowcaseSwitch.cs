using Engine.UI;

namespace Vantor.Dev;

/// <summary>Slides a switch's knob to the side its toggle is on.</summary>
public sealed class ShowcaseSwitch : Component
{
    public Toggle? toggle;
    public RectTransform? knob, knobShadow;
    float _t = -1f;

    protected override void Update()
    {
        if (toggle is null || knob is null) return;
        float target = toggle.isOn ? 1f : 0f;
        _t = _t < 0f ? target : Mathf.MoveTowards(_t, target, Time.unscaledDeltaTime * 6f);
        var x = Mathf.Lerp(-30f, 30f, Mathf.SmoothStep(0f, 1f, _t));
        knob.anchoredPosition = new Vector2(x, 0);
        if (knobShadow is not null) knobShadow.anchoredPosition = new Vector2(x, -3);
    }
}
