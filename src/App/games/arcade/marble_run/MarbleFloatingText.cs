using System.Globalization;
using Engine.UI;

namespace Vantor.Games.MarbleRun;

/// <summary>The "$ n" that floats up from a pin, drawn on the screen over the pin's place and fading as it rises.</summary>
public sealed class MarbleFloatingText : Component
{
    public const float Life = 0.9f, Rise = 120f;

    public Text? textValue;
    public Vector3 worldPosition;
    float _age;

    public void SetValue(int value)
    {
        if (textValue is not null) textValue.text = "$ " + value.ToString(CultureInfo.InvariantCulture);
        _age = 0f;
        Place();
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= Life) { OnHideText(); return; }
        Place();
    }

    void Place()
    {
        if (Camera.main is not { } cam || transform is not RectTransform rt || rt.parent is not RectTransform parent) return;
        var s = cam.WorldToScreenPoint(worldPosition);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(s.X, s.Y), null, out var local)) return;
        float k = _age / Life;
        float ease = 1f - (1f - k) * (1f - k);
        rt.anchoredPosition = local + new Vector2(0f, 30f + Rise * ease);
        float pop = k < 0.15f ? 0.6f + 0.4f * (k / 0.15f) * 1.15f : 1f;
        rt.localScale = new Vector3(pop, pop, 1f);
        if (textValue is not null)
        {
            var c = textValue.color;
            c.a = k < 0.6f ? 1f : 1f - (k - 0.6f) / 0.4f;
            textValue.color = c;
        }
    }

    public void OnHideText() => gameObject.SetActive(false);
}
