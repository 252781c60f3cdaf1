namespace Engine.UI;

/// <summary>
/// Routes pointer input to the UI: every frame before the scripts' Update, each finger (the mouse is
/// finger 0) is tested against the canvases and the topmost hit hears press, release, click, enter, exit,
/// drag and scroll events. A scene with a canvas and no event system gets one made for it.
/// </summary>
public sealed class EventSystem : Component
{
    static readonly List<EventSystem> s_all = new();
    static readonly List<IRaycaster> s_raycasters = new();
    static bool s_hooked;
    static readonly List<RaycastResult> s_canvasHits = new();

    public static EventSystem? current
    {
        get { for (int i = s_all.Count - 1; i >= 0; i--) if (s_all[i] && s_all[i].isActiveAndEnabled) return s_all[i]; return null; }
        set { if (value is null) return; s_all.Remove(value); s_all.Add(value); }
    }

    /// <summary>How far (screen pixels) a pointer moves before a press becomes a drag: about 10 on a 420 dpi phone.</summary>
    public int pixelDragThreshold { get; set; } = 10;
    public bool sendNavigationEvents { get; set; } = true;
    public GameObject? currentSelectedGameObject { get; private set; }
    public GameObject? firstSelectedGameObject { get; set; }

    internal StandaloneInputModule module => _module ??= GetComponent<StandaloneInputModule>() ?? gameObject.AddComponent<StandaloneInputModule>();
    StandaloneInputModule? _module;

    public void SetSelectedGameObject(GameObject? go) => currentSelectedGameObject = go;

    /// <summary>True when the mouse (finger 0) is over a UI object that takes pointer hits.</summary>
    public bool IsPointerOverGameObject() => IsPointerOverGameObject(0);

    public bool IsPointerOverGameObject(int pointerId) => module.IsOver(pointerId);

    /// <summary>Everything under the pointer, topmost first: canvases by drawing order, then other raycasters.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        raycastResults.Clear();
        var layers = CanvasUpdater.LayersTopFirst();
        for (int i = 0; i < layers.Count; i++)
        {
            s_canvasHits.Clear();
            CanvasBuilder.Raycast(layers[i], eventData.position, s_canvasHits);
            for (int k = s_canvasHits.Count - 1; k >= 0; k--) raycastResults.Add(s_canvasHits[k]);
        }
        for (int i = 0; i < s_raycasters.Count; i++)
        {
            try { s_raycasters[i].Raycast(eventData, raycastResults); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>
    /// Everything under a screen point, as <see cref="RaycastAll(PointerEventData, List{RaycastResult})"/> finds it for
    /// a pointer there. Asked every frame by games that keep touches off their buttons: the event data is kept.
    /// </summary>
    public void RaycastAll(Vector2 position, List<RaycastResult> raycastResults)
    {
        var probe = _probe ??= new PointerEventData(this);
        probe.position = position;
        RaycastAll(probe, raycastResults);
    }

    [NonSerialized] PointerEventData? _probe;

    /// <summary>Adds a source of hits below the UI (colliders, for example).</summary>
    public static void RegisterRaycaster(IRaycaster r) { if (!s_raycasters.Contains(r)) s_raycasters.Add(r); }
    public static void UnregisterRaycaster(IRaycaster r) => s_raycasters.Remove(r);

    protected override void OnEnable()
    {
        if (!s_all.Contains(this)) s_all.Add(this);
        EnsureHooked();
    }

    protected override void OnDisable() => s_all.Remove(this);

    internal static void EnsureHooked()
    {
        if (s_hooked) return;
        s_hooked = true;
        FrameHooks.PreUpdate.Add(Tick);
        FrameHooks.Reset.Add(() => { s_all.Clear(); s_raycasters.Clear(); });
    }

    static void Tick()
    {
        var es = current;
        if (es is null)
        {
            if (Canvas.s_enabled.Count == 0) return;
            var go = new GameObject("EventSystem");
            es = go.AddComponent<EventSystem>();
            go.AddComponent<StandaloneInputModule>();
        }
        es.module.Process();
    }

    static EventSystem() => EnsureHooked();
}

/// <summary>A source of pointer hits besides the canvases; its results go after the UI's.</summary>
public interface IRaycaster
{
    void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);
}
