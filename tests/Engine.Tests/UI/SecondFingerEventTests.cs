using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A second finger (the desktop's Ctrl-drag touch) reaches UI pointer handlers under its own id.</summary>
public class SecondFingerEventTests
{
    sealed class Pinchable : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler
    {
        public readonly List<string> log = new();
        public void OnPointerDown(PointerEventData e) => log.Add("down " + e.pointerId);
        public void OnPointerUp(PointerEventData e) => log.Add("up " + e.pointerId);
        public void OnBeginDrag(PointerEventData e) => log.Add("begin " + e.pointerId);
        public void OnDrag(PointerEventData e) => log.Add("drag " + e.pointerId);
    }

    [Fact]
    public void Each_finger_presses_drags_and_lifts_under_its_own_id()
    {
        using var f = new UIFixture();
        var area = UIFixture.Rect("Area", f.canvas.transform, new(540, 960), new(800, 800), typeof(Image));
        var p = area.gameObject.AddComponent<Pinchable>();
        InputInjection.TouchDown(new(540, 900), 0); f.Step();
        InputInjection.TouchDown(new(540, 1000), 1); f.Step();
        for (int i = 1; i <= 4; i++) { InputInjection.TouchMove(new(540, 1000 + i * 40), 1); f.Step(); }
        InputInjection.TouchUp(new(540, 1160), 1); f.Step();
        InputInjection.TouchUp(new(540, 900), 0); f.Step();
        Assert.Equal(new[] { "down 0", "down 1", "begin 1", "drag 1", "up 1", "up 0" }, p.log.Distinct());
    }
}
