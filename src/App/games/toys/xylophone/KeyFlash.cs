using Engine.UI;

namespace Vantor;

/// <summary>
/// What the player sees when a key rings: the bar flares, dips and springs back, and a little music note floats up from
/// it. Sits after the key's note on the same object, so a press held back by the continue screen shows nothing.
/// </summary>
public sealed class KeyFlash : Component, IPointerEnterHandler
{
    public RectTransform? bar;
    /// <summary>A white veil over the bar that flares on each strike and fades away.</summary>
    public Image? glow;
    public Image[] notes = Array.Empty<Image>();
    public float rise = 170f, life = 0.8f;

    [NonSerialized] readonly float[] _age = new float[4];
    [NonSerialized] int _next;
    [NonSerialized] bool _any;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (ToyGates.Waiting) return;
        Ring();
    }

    public void Ring()
    {
        if (bar is not null && bar)
        {
            bar.DOKill(true);
            bar.localScale = Vector3.one;
            bar.DOPunchScale(new Vector3(0.06f, -0.12f, 0f), 0.28f, 6, 0.6f);
        }
        if (glow is not null && glow)
        {
            glow.DOKill();
            glow.color = new Color(1f, 1f, 1f, 0.6f);
            glow.DOFade(0f, 0.35f).SetEase(Ease.OutQuad);
        }
        if (notes.Length == 0) return;
        int i = _next % Math.Min(notes.Length, _age.Length);
        _next++;
        _age[i] = 0f;
        notes[i].gameObject.SetActive(true);
        _any = true;
        Place(i);
    }

    protected override void Update()
    {
        if (!_any) return;
        _any = false;
        for (int i = 0; i < notes.Length && i < _age.Length; i++)
        {
            if (!notes[i].gameObject.activeSelf) continue;
            _age[i] += Time.deltaTime;
            if (_age[i] >= life) { notes[i].gameObject.SetActive(false); continue; }
            _any = true;
            Place(i);
        }
    }

    void Place(int i)
    {
        float f = _age[i] / life;
        var rt = (RectTransform)notes[i].transform;
        float side = i % 2 == 0 ? 1f : -1f;
        rt.anchoredPosition = new Vector2(side * (40f + 30f * MathF.Sin(f * 6f)), 30f + rise * f);
        float s = 0.6f + 0.5f * MathF.Min(1f, f * 4f);
        rt.localScale = new Vector3(s, s, 1f);
        var c = notes[i].color;
        notes[i].color = new Color(c.r, c.g, c.b, 1f - f * f);
    }
}
