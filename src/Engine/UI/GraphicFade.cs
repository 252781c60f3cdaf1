/*
 * Steps running tint fades from one Tick per frame and writes each blend to the graphic's
 * canvasRenderer. Track lists the graphic, while the fade's own state lives in its fade field.
 * That field must be active by the next Tick, or the entry is dropped.
 */
namespace Engine.UI;

/// <summary>A running cross-fade of a graphic's tint; all of them advance once a frame in one pass.</summary>
internal struct GraphicFade
{
    public bool active, unscaled;
    public Color from, to;
    public float duration, elapsed;

    static readonly List<Graphic> s_running = new();
    static bool s_hooked;

    public static void Track(Graphic g)
    {
        if (!s_hooked)
        {
            s_hooked = true;
            FrameHooks.Update.Add(Tick, 50);
            FrameHooks.Reset.Add(() => s_running.Clear());
        }
        if (!s_running.Contains(g)) s_running.Add(g);
    }

    static void Tick()
    {
        // Walks backwards, so RemoveAt shifts only entries already visited.
        for (int i = s_running.Count - 1; i >= 0; i--)
        {
            var g = s_running[i];
            if (!g || !g.fade.active) { s_running.RemoveAt(i); continue; }
            // A disabled graphic stays listed with elapsed unchanged, so its fade resumes later.
            if (!g.isActiveAndEnabled) continue;
            ref var f = ref g.fade;
            f.elapsed += f.unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
            float t = Mathf.Clamp01(f.elapsed / f.duration);
            g.canvasRenderer.SetColor(Color.Lerp(f.from, f.to, t));
            if (t >= 1f) { f.active = false; s_running.RemoveAt(i); }
        }
    }
}
