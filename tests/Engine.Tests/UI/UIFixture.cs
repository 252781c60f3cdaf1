using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh headless engine with one overlay canvas, and helpers to build and poke UI.</summary>
public class UIFixture : IDisposable
{
    public readonly EngineHost host;
    public readonly Canvas canvas;

    public UIFixture()
    {
        EngineHost.ResetEngineState();
        host = new EngineHost(new HeadlessBackend(), 1f / 60f);
        canvas = NewCanvas("Canvas", 0);
    }

    public static Canvas NewCanvas(string name, int order)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var c = go.GetComponent<Canvas>()!;
        c.sortingOrder = order;
        return c;
    }

    /// <summary>A rectangle of the given size centred at a screen point (the canvas fills the 1080×1920 screen).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 center, Vector2 size, params Type[] comps)
    {
        var types = new List<Type> { typeof(RectTransform) };
        types.AddRange(comps);
        var go = new GameObject(name, types.ToArray());
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = center;
        rt.sizeDelta = size;
        return rt;
    }

    public Button NewButton(string name, Vector2 center, Vector2 size, Transform? parent = null)
        => Rect(name, parent ?? canvas.transform, center, size, typeof(Image), typeof(Button)).GetComponent<Button>()!;

    public void Step(int frames = 1) { for (int i = 0; i < frames; i++) host.Step(); }

    public void Tap(Vector2 p) { InputInjection.Tap(p); Step(2); }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
    {
        InputInjection.TouchDown(from); Step();
        for (int i = 1; i <= steps; i++) { InputInjection.TouchMove(Vector2.Lerp(from, to, i / (float)steps)); Step(); }
        if (release) { InputInjection.TouchUp(to); Step(); }
    }

    public void Dispose()
    {
        host.Shutdown();
        EngineHost.ResetEngineState();
    }
}
