using Engine.UI;

namespace GamePictureColoring;

/// <summary>The answer to a tap on the picture: a ring of the filled colour spreads from the finger and fades.</summary>
public sealed class TapRipple : Component
{
    public Sprite? ring;
    const int Count = 6;
    const float Life = 0.4f;
    readonly Image[] _rings = new Image[Count];
    readonly float[] _age = new float[Count];
    int _next;

    protected override void Awake()
    {
        for (int i = 0; i < Count; i++)
        {
            var rt = Vantor.UIKit.Node("Ripple", transform, typeof(Image));
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.sizeDelta = new Vector2(150f, 150f);
            var img = rt.GetComponent<Image>()!;
            img.sprite = ring; img.raycastTarget = false;
            rt.gameObject.SetActive(false);
            _rings[i] = img;
            _age[i] = -1f;
        }
    }

    /// <summary>Starts a ring at a screen point.</summary>
    public void Play(Vector2 screen, Color colour)
    {
        var img = _rings[_next];
        _age[_next] = 0f;
        _next = (_next + 1) % Count;
        var rt = (RectTransform)img.transform;
        RectTransformUtility.ScreenPointToLocalPointInRectangle((RectTransform)transform, screen, null, out var local);
        var r = ((RectTransform)transform).rect;
        rt.anchoredPosition = local - r.min;
        img.sprite = ring;
        // a deeper shade of the fill, so the ring shows over the colour it just laid down
        img.color = new Color(colour.r * 0.72f, colour.g * 0.72f, colour.b * 0.72f, 0.85f);
        rt.localScale = new Vector3(0.3f, 0.3f, 1f);
        img.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        for (int i = 0; i < Count; i++)
        {
            if (_age[i] < 0f) continue;
            _age[i] += Time.deltaTime;
            float t = _age[i] / Life;
            var img = _rings[i];
            if (t >= 1f) { _age[i] = -1f; img.gameObject.SetActive(false); continue; }
            float s = 0.3f + 0.9f * (1f - (1f - t) * (1f - t));
            img.transform.localScale = new Vector3(s, s, 1f);
            img.color = img.color.WithAlpha(0.85f * (1f - t));
        }
    }
}
