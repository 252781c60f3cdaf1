/*
 * ShowAt starts a 0.45 second countdown that Update runs down and ends by switching the object
 * off; another ShowAt before then moves the mark and restarts the time.
 */
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>A small cross that pops up where a tap missed and fades away.</summary>
public sealed class MissMark : Component
{
    public Image? _image;
    float _left;

    public bool Showing => _left > 0f;

    public void ShowAt(Vector2 screenPoint)
    {
        var rt = (RectTransform)transform;
        if (rt.parent is RectTransform parent && RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screenPoint, null, out var local))
            rt.anchoredPosition = local;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        _left = 0.45f;
        transform.localScale = new Vector3(0.6f);
        transform.DOScale(1f, 0.15f);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left -= Time.deltaTime;
        // Full opacity until 0.25 seconds remain, then a linear fade: with 0.1 left the alpha is
        // 0.4.
        if (_image is not null) _image.color = new Color(_image.color.r, _image.color.g, _image.color.b, Mathf.Clamp01(_left / 0.25f));
        if (_left <= 0f) gameObject.SetActive(false);
    }
}
