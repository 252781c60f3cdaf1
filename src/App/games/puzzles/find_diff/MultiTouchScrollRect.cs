/*
 * Splits input by touch count: a mouse or one finger goes to the base scrolling, two or more only
 * to the zoom. From the start to the end of a drag this view's id stands in ZoomingContentId,
 * which makes the content control copy its place and scale to the other picture each frame.
 */
using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>A scroll view where one finger pans and two fingers only zoom (through its content control).</summary>
public sealed class MultiTouchScrollRect : ScrollRect, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public int minimumTouchCount = 1, maximumTouchCount = 2, initialTouchCount;
    public GameContentControl? _gameContentCtrl;

    /// <summary>
    /// Hides the base method; interface calls land here because the class lists the interface
    /// again.
    /// </summary>
    public new void OnBeginDrag(PointerEventData eventData)
    {
        GameContentControl.ZoomingContentId = GetInstanceID();
        if (Input.touchCount <= 1) base.OnBeginDrag(eventData);
    }

    public new void OnDrag(PointerEventData eventData)
    {
        _gameContentCtrl?.Zoom(eventData);
        if (Input.touchCount <= 1) base.OnDrag(eventData);
    }

    public new void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        // the last frame's movement still reaches the other picture
        _gameContentCtrl?.CopyToOpposite();
        GameContentControl.ZoomingContentId = null;
    }

    public new void OnScroll(PointerEventData eventData) => _gameContentCtrl?.ZoomByWheel(eventData.position, eventData.scrollDelta.Y);

    /// <summary>
    /// Holds the finger count first seen until all lift: one finger joined by a second stays 1.
    /// </summary>
    protected override void Update()
    {
        if (initialTouchCount == 0 && Input.touchCount > 0) initialTouchCount = Input.touchCount;
        else if (Input.touchCount == 0) initialTouchCount = 0;
    }
}
