namespace Engine.UI;

/// <summary>
/// The root of a piece of UI, and one drawing layer: a screen overlay, a plane in front of a camera, or a
/// rectangle in the world. Canvases stack by <see cref="sortingOrder"/>; a canvas inside another is part of
/// it unless it sets <see cref="overrideSorting"/>. Children draw in hierarchy order, later ones on top.
/// </summary>
public sealed partial class Canvas : Component, IRenderLayer
{
    internal static readonly List<Canvas> s_enabled = new();
    internal readonly CanvasDrawList drawList = new();
    internal ScreenProjector projector;
    internal bool layoutDirty = true;
    internal int structureHash;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera { get; set; }
    public float planeDistance { get; set; } = 100f;
    public bool overrideSorting { get; set; }
    public bool pixelPerfect { get; set; }
    public string sortingLayerName { get; set; } = "Default";
    public int sortingLayerID { get; set; }
    public float referencePixelsPerUnit { get; set; } = 100f;
    int _sortingOrder;

    /// <summary>Set by the canvas scaler on a root canvas.</summary>
    public float scaleFactor { get; set; } = 1f;

    public int sortingOrder
    {
        get => !isRootCanvas && !overrideSorting ? rootCanvas._sortingOrder : _sortingOrder;
        set => _sortingOrder = value;
    }

    public RectTransform rectTransform => (RectTransform)transform;

    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p is not null; p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>The camera events are tested with (null for an overlay).</summary>
    public Camera? eventCamera => EffectiveCamera();

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Draws as its own layer: a root canvas, or a nested one with its own sorting.</summary>
    internal bool isLayer => isActiveAndEnabled && (overrideSorting || isRootCanvas);

    internal Camera? EffectiveCamera()
    {
        var root = isRootCanvas ? this : rootCanvas;
        return root.renderMode switch
        {
            RenderMode.ScreenSpaceOverlay => null,
            RenderMode.ScreenSpaceCamera => root.worldCamera is not null && root.worldCamera ? root.worldCamera : null,
            _ => root.worldCamera is not null && root.worldCamera ? root.worldCamera : Camera.main,
        };
    }

    // ----- the render layer -----
    Camera? IRenderLayer.layerCamera => EffectiveCamera();
    int IRenderLayer.sortingOrder => sortingOrder;
    bool IRenderLayer.layerVisible => isLayer && drawList.batches.Count > 0;

    void IRenderLayer.DrawLayer()
    {
        if (!isLayer) return;
        UIRendering.Draw(drawList);
    }

    protected override void Awake()
    {
        if (transform is not RectTransform)
            Debug.LogError($"Canvas on '{name}' needs a RectTransform; create it with typeof(RectTransform).");
    }

    protected override void OnEnable()
    {
        if (!s_enabled.Contains(this)) s_enabled.Add(this);
        RenderPipeline.AddLayer(this);
        layoutDirty = true;
        CanvasUpdater.EnsureHooked();
        EventSystem.EnsureHooked();
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        RenderPipeline.RemoveLayer(this);
        drawList.Clear();
    }

    protected override void OnCloned(Component original) => layoutDirty = true;

    /// <summary>Rebuilds layout and meshes now instead of just before drawing.</summary>
    public static void ForceUpdateCanvases() => CanvasUpdater.PrepareAll(true);

    /// <summary>Places a root canvas over the screen or its camera's view.</summary>
    internal void PlaceRoot()
    {
        if (transform is not RectTransform rt) return;
        var scaler = GetComponent<CanvasScaler>();
        var cam = EffectiveCamera();
        var screen = cam is null ? new Vector2(Screen.width, Screen.height) : new Vector2(cam.pixelRect.width, cam.pixelRect.height);
        if (renderMode == RenderMode.WorldSpace) { rt.drivenByCanvas = false; projector = ScreenProjector.For(cam); return; }
        float s = scaler is not null && scaler.enabled ? scaler.ComputeScale(screen) : scaleFactor;
        scaleFactor = s;
        if (cam is null)
        {
            rt.SetDriven(screen / s, new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f), s);
            if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
            projector = ScreenProjector.For(null);
            return;
        }
        var ct = cam.transform;
        float d = planeDistance;
        float worldHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float worldPerPixel = worldHeight / MathF.Max(1f, screen.Y);
        rt.SetDriven(screen / s, ct.position + ct.forward * d, worldPerPixel * s);
        if (rt.localRotation != ct.rotation) rt.localRotation = ct.rotation;
        projector = ScreenProjector.For(cam);
    }

    static Canvas() => FrameHooks.Reset.Add(() => s_enabled.Clear());
}
