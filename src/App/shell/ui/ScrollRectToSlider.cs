/*
 * Keeps a slider and a scroll view's scrollbar in step, and shrinks the slider's handle away after
 * a spell without dragging. ChangeSliderPos and ChangeScrollPos copy the value one way each, while
 * Update runs the idle timer that ShowSlider(true) resets.
 */
using Engine.UI;

namespace Vantor;

/// <summary>Links a scroll view to a slider that stands in for its scrollbar and hides itself when idle.</summary>
public sealed class ScrollRectToSlider : Component
{
    public enum RectType { Horizontal = 0, Vertical = 1 }

    public RectType rectType = RectType.Vertical;
    public ScrollRect? scrollRect;
    public Slider? slider;
    public bool isDragging;
    public float timer;
    public float maxIdleTime = 1.5f;
    public bool sliderVisible;

    Scrollbar? Bar => rectType == RectType.Horizontal ? scrollRect?.horizontalScrollbar : scrollRect?.verticalScrollbar;

    protected override void Start() => ChangeSliderPos();

    public void ChangeSliderPos()
    {
        var bar = Bar;
        // The two run in opposite directions: a bar at 0.25 puts the slider at 0.75, and
        // ChangeScrollPos mirrors this.
        if (bar is not null && slider is not null) slider.value = 1f - bar.value;
    }

    public void ChangeScrollPos()
    {
        var bar = Bar;
        if (bar is not null && slider is not null) bar.value = 1f - slider.value;
    }

    public void StartDragging(bool flag) => isDragging = flag;

    protected override void Update()
    {
        var handle = slider?.handleRect;
        if (handle is null) return;
        sliderVisible = handle.localScale != Vector3.Zero;
        // Dragging pauses the idle count but does not reset it.
        if (!isDragging && sliderVisible && timer < maxIdleTime) timer += Time.deltaTime;
        if (timer >= maxIdleTime) ShowSlider(false);
    }

    public void ShowSlider(bool flag)
    {
        var handle = slider?.handleRect;
        if (handle is null) return;
        if (flag)
        {
            // Without this reset Update would hide the handle again on its next run.
            timer = 0f;
            handle.DOScale(new Vector3(1f, 1f, 0f), 0.5f);
        }
        else if (sliderVisible) handle.DOScale(Vector3.Zero, 0.65f);
    }
}
