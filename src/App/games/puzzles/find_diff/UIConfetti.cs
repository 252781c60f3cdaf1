using Engine.Art;
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>Confetti over the interface: candy flakes thrown up from below that tumble down and fade.</summary>
public sealed class UIConfetti : Component
{
    const int Flakes = 70;
    const float Life = 2.6f;

    static readonly Color[] Colors = { Palette.Pink, Palette.Yellow, Palette.Mint, Palette.Sky, Palette.Lilac, Palette.Orange };

    readonly List<(RectTransform rt, Image img)> _flakes = new();
    [NonSerialized] Vector2[] _velocity = new Vector2[Flakes];
    [NonSerialized] float[] _spin = new float[Flakes];
    float _age = Life;

    public bool IsPlaying => _age < Life;

    /// <summary>Makes the flakes once, hidden.</summary>
    public void Build()
    {
        var sprite = UIArt.RoundedRect(6);
        for (int i = 0; i < Flakes; i++)
        {
            var rt = UIKit.Node("Flake", transform, typeof(Image));
            rt.sizeDelta = i % 3 == 0 ? new Vector2(22, 22) : new Vector2(16, 30);
            var img = rt.GetComponent<Image>()!;
            img.sprite = i % 3 == 0 ? UIArt.Circle(64) : sprite;
            img.color = Colors[i % Colors.Length];
            img.raycastTarget = false;
            _flakes.Add((rt, img));
        }
        gameObject.SetActive(false);
    }

    public void Play()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        _age = 0f;
        for (int i = 0; i < _flakes.Count; i++)
        {
            var (rt, img) = _flakes[i];
            bool left = i % 2 == 0;
            rt.anchoredPosition = new Vector2(left ? -520 : 520, -900);
            _velocity[i] = new Vector2((left ? 1 : -1) * Random.Range(250f, 900f), Random.Range(1500f, 2600f));
            _spin[i] = Random.Range(-540f, 540f);
            img.color = Colors[i % Colors.Length];
        }
    }

    protected override void Update()
    {
        if (_age >= Life) return;
        float dt = Time.unscaledDeltaTime;
        _age += dt;
        float fade = Mathf.Clamp01((Life - _age) / 0.6f);
        for (int i = 0; i < _flakes.Count; i++)
        {
            var (rt, img) = _flakes[i];
            _velocity[i].Y -= 2200f * dt;
            _velocity[i].X *= 1f - 0.9f * dt;
            rt.anchoredPosition += _velocity[i] * dt;
            rt.localRotation = Quaternion.Euler(0, 0, _spin[i] * _age);
            var c = img.color; c.a = fade; img.color = c;
        }
        if (_age >= Life) gameObject.SetActive(false);
    }
}
