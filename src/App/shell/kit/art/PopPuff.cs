using Engine.Art;
using Engine.UI;

namespace Vantor.Kit;

/// <summary>
/// The little burst a balloon leaves behind: soft puffs and scraps of rubber flying out and fading. Drawn with a
/// handful of UI images made once; playing it only moves and fades them.
/// </summary>
public sealed class PopPuff : Component
{
    const int Count = 18;
    public Image[] bits = Array.Empty<Image>();
    /// <summary>A ring of the balloon's colour that snaps outwards at the bang.</summary>
    public Image? ring;
    public Vector2[] directions = Array.Empty<Vector2>();
    public float duration = 0.5f;
    public float distance = 230f;

    [NonSerialized] float _t = -1f;
    [NonSerialized] Color _tint = Color.white;

    public bool isPlaying => _t >= 0f;

    public void Play(Color tint)
    {
        _tint = tint;
        _t = 0f;
        foreach (var b in bits) b.gameObject.SetActive(true);
        if (ring is not null) ring.gameObject.SetActive(true);
        Apply(0f);
    }

    public void Stop()
    {
        _t = -1f;
        foreach (var b in bits) b.gameObject.SetActive(false);
        if (ring is not null) ring.gameObject.SetActive(false);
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
        // the puffs take a pale wash of the balloon's colour, so they show on a pale sky too
        var mist = Color.Lerp(_tint, Color.white, 0.5f);
        for (int i = 0; i < bits.Length && i < directions.Length; i++)
        {
            var rt = (RectTransform)bits[i].transform;
            bool puff = i % 2 == 0;
            // scraps tumble as they fly and begin to fall
            var fall = puff ? Vector2.Zero : new Vector2(0f, -140f * f * f);
            rt.anchoredPosition = directions[i] * distance * ease * (puff ? 0.6f : 1.15f) + fall;
            float s = puff ? 0.5f + 0.9f * ease : 1f - 0.45f * f;
            rt.localScale = new Vector3(s, s, 1f);
            if (!puff) rt.localRotation = Quaternion.Euler(0f, 0f, i * 37f + (i % 4 < 2 ? 1f : -1f) * 540f * f);
            var c = puff ? new Color(mist.r, mist.g, mist.b, 0.7f * (1f - f)) : new Color(_tint.r, _tint.g, _tint.b, 1f - f * f);
            bits[i].color = c;
        }
        if (ring is not null)
        {
            float k = Mathf.Clamp01(f * 2.2f);
            float rs = 0.35f + 1.1f * (1f - (1f - k) * (1f - k));
            ((RectTransform)ring.transform).localScale = new Vector3(rs, rs, 1f);
            ring.color = new Color(_tint.r, _tint.g, _tint.b, 0.85f * (1f - k));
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
            float d = isPuff ? size * 0.42f : size * (0.17f + 0.05f * (i % 3));
            var bit = UIKit.Node("Bit " + i, node, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(d, isPuff ? d : d * 0.55f));
            bit.localRotation = Quaternion.Euler(0, 0, i * 37f);
            var img = bit.GetComponent<Image>()!;
            img.sprite = isPuff ? UIArt.Glow(128, 1.3f) : UIArt.RoundedRect(10);
            img.raycastTarget = false;
            puff.bits[i] = img;
            bit.gameObject.SetActive(false);
        }
        var ring = UIKit.Node("Ring", node, typeof(Image)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f));
        puff.ring = ring.GetComponent<Image>()!;
        puff.ring.sprite = UIArt.Ring(128, 0.08f);
        puff.ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        return puff;
    }
}
