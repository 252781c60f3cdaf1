using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>
/// Zoom and pan of one picture. Two fingers pinch about their midpoint (scale 1 to 2); the picture being
/// dragged hands its place and scale to the other picture at the end of each frame, so both show the same spot.
/// </summary>
public sealed class GameContentControl : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float MinScale = 1f, MaxScale = 2f;

    public MultiTouchScrollRect? _scrollRect;
    public RectTransform? _content;
    public RectTransform? _contentOpposite;
    public float _zoomSpeed = 2f;
    float _lastDistance, _touchDistance;
    Vector2 _localPoint;
    bool _isPointerDown;

    /// <summary>The identity of the scroll view being dragged, none when no drag runs.</summary>
    public static int? ZoomingContentId;

    static GameContentControl()
    {
        FrameHooks.Reset.Add(() => ZoomingContentId = null);
    }

    public float ScalePercent => _content is null ? 100f : _content.localScale.X * 100f;
    public bool IsPointerDown => _isPointerDown;

    public void OnPointerDown(PointerEventData eventData) => _isPointerDown = true;
    public void OnPointerUp(PointerEventData eventData) => _isPointerDown = false;

    /// <summary>One drag event's zoom: needs two touches with their midpoint on the picture.</summary>
    public void Zoom(PointerEventData eventData)
    {
        if (_content is null || _scrollRect is null || Input.touchCount < 2) return;
        var t0 = Input.GetTouch(0); var t1 = Input.GetTouch(1);
        var mid = (t0.position + t1.position) * 0.5f;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_content, mid, null, out _localPoint)) return;
        if (!_content.rect.Contains(_localPoint)) return;
        float distance = Vector2.Distance(t0.position, t1.position);
        if (t0.phase == TouchPhase.Began && t1.phase == TouchPhase.Began)
        {
            _scrollRect.StopMovement();
            _touchDistance = distance;
            return;
        }
        if (t0.phase != TouchPhase.Moved && t1.phase != TouchPhase.Moved) return;
        _scrollRect.StopMovement();
        // the first move of a pinch whose start was not seen only sets the reference distance
        _lastDistance = _touchDistance > 0f ? _touchDistance : distance;
        _touchDistance = distance;
        float scale = _content.localScale.X;
        if (distance < _lastDistance) scale -= _zoomSpeed * Time.deltaTime;
        else if (distance > _lastDistance) scale += _zoomSpeed * Time.deltaTime;
        ScaleAbout(mid, scale);
    }

    /// <summary>A mouse wheel zooms on a desktop, which has no second finger; both pictures follow at once.</summary>
    public void ZoomByWheel(Vector2 screenPoint, float wheel)
    {
        if (_content is null || wheel == 0f) return;
        ScaleAbout(screenPoint, _content.localScale.X + MathF.Sign(wheel) * 0.1f);
        CopyToOpposite();
    }

    /// <summary>Scales the picture keeping the point under the fingers in place, and keeps it covering its view.</summary>
    void ScaleAbout(Vector2 screenPoint, float scale)
    {
        if (_content is null || _content.parent is not RectTransform view) return;
        scale = Mathf.Clamp(scale, MinScale, MaxScale);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_content, screenPoint, null, out var local)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(view, screenPoint, null, out var inView)) return;
        inView -= view.rect.center;
        var pos = inView - local * scale;
        var size = _content.rect.size;
        var slack = (size * scale - view.rect.size) * 0.5f;
        pos = Vector2.Clamp(pos, -Vector2.Max(slack, Vector2.Zero), Vector2.Max(slack, Vector2.Zero));
        _content.localScale = new Vector3(scale, scale, scale);
        _content.anchoredPosition = pos;
    }

    public void CopyToOpposite()
    {
        if (_content is null || _contentOpposite is null || !_contentOpposite) return;
        _contentOpposite.anchoredPosition = _content.anchoredPosition;
        _contentOpposite.localScale = _content.localScale;
    }

    protected override void LateUpdate()
    {
        if (_scrollRect is not null && ZoomingContentId == _scrollRect.GetInstanceID()) CopyToOpposite();
    }
}
