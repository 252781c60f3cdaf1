using Engine.UI;

namespace Vantor.Dev;

/// <summary>Fills a radial progress ring up and down slowly, with its percentage beside it.</summary>
public sealed class ShowcaseSpinFill : Component
{
    public Text? label;
    float _time = 0.45f;

    protected override void Update()
    {
        var img = GetComponent<Image>();
        if (img is null) return;
        _time += Time.deltaTime * 0.12f;
        float v = 0.15f + 0.8f * Mathf.PingPong(_time, 1f);
        img.fillAmount = v;
        if (label is not null)
        {
            int pct = (int)MathF.Round(v * 100f);
            if (_shown != pct) { _shown = pct; label.text = pct + "%"; }
        }
    }

    int _shown = -1;
}
