using Engine.Art;
using Engine.UI;

namespace Vantor.Games.Balloons;

/// <summary>
/// The little burst a balloon leaves behind: soft puffs and scraps of rubber flying out and fading. Drawn with a
/// handful of UI images made once; playing it only moves and fades them.
/// </summary>
public sealed class PopPuff : Component
{
    const int Count = 12;
    public Image[] bits = Array.Empty<Image>();
    public Vector2[] directions = Array.Empty<Vector2>();
    public float duration = 0.5f;
    public float distance = 170f;

    [NonSerialized] float _t = -1f;
    [NonSerialized] Color _tint = Color.white;

    public bool isPlaying => _t >= 0f;

    public void Play(Color tint)
    {
        _tint = tint;
        _t = 0f;
        foreach (var b in bits) b.gameObject.SetActive(true);
        Apply(0f);
    }

    public void Stop()
    {
        _t = -1f;
        foreach (var b in bits) b.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Time.deltaTime;
        float f = _t / duration;
        if (f >= 1f) { Stop(); return; }
        Apply(f);
    }

    void Apply(float f)
    {
        float ease = 1f - (1f - f) * (1f - f);
        for (int i = 0; i < bits.Length && i < directions.Length; i++)
        {
            var rt = (RectTransform)bits[i].transform;
            bool puff = i % 2 == 0;
            rt.anchoredPosition = directions[i] * distance * ease * (puff ? 0.7f : 1.1f);
            float s = puff ? 0.5f + 0.9f * ease : 1f - 0.5f * f;
            rt.localScale = new Vector3(s, s, 1f);
            var c = puff ? new Color(1f, 1f, 1f, 0.85f * (1f - f)) : new Color(_tint.r, _tint.g, _tint.b, 1f - f * f);
            bits[i].color = c;
        }
    }

    /// <summary>A puff centred in <paramref name="parent"/>; puffs are white, scraps take the popped balloon's colour.</summary>
    public static PopPuff Create(Transform parent, float size)
    {
        var node = UIKit.Node("Smoke", parent).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var puff = node.gameObject.AddComponent<PopPuff>();
        puff.bits = new Image[Count];
        puff.directions = new Vector2[Count];
        for (int i = 0; i < Count; i++)
        {
            float a = (i * 360f / Count + (i % 3) * 11f) * Mathf.Deg2Rad;
            puff.directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            bool isPuff = i % 2 == 0;
            float d = isPuff ? size * 0.42f : size * 0.16f;
            var bit = UIKit.Node("Bit " + i, node, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(d, isPuff ? d : d * 0.6f));
            bit.localRotation = Quaternion.Euler(0, 0, i * 37f);
            var img = bit.GetComponent<Image>()!;
            img.sprite = isPuff ? UIArt.Glow(128, 1.3f) : UIArt.RoundedRect(10);
            img.raycastTarget = false;
            puff.bits[i] = img;
            bit.gameObject.SetActive(false);
        }
        return puff;
    }
}
