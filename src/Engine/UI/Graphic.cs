namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. Builds its mesh in its own rectangle's space only when something about
/// it changed; the canvas places and tints that mesh every frame. Its colour, the fade tint of its
/// <see cref="canvasRenderer"/> and the alpha of the canvas groups above it multiply together.
/// </summary>
public abstract class Graphic : Component, IRectChangeListener
{
    Color _color = Color.white;
    bool _raycastTarget = true;
    internal VertexHelper meshCache = new();
    internal bool meshDirty = true;
    Rect _meshRect;
    internal GraphicFade fade;

    public CanvasRenderer canvasRenderer { get; private set; } = new();

    public virtual Color color
    {
        get => _color;
        set { if (_color == value) return; _color = value; OnColorChanged(); }
    }

    public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>Extra space around the rectangle that still counts as a hit (left, bottom, right, top).</summary>
    public Vector4 raycastPadding { get; set; }

    /// <summary>Material slot for custom looks: a <see cref="UIMaterial"/> changes how the window draws the graphic; anything else is ignored.</summary>
    public EngineAsset? material { get; set; }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' has a UI graphic but no RectTransform; create it with typeof(RectTransform).");

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The texture the mesh samples.</summary>
    public virtual Texture2D mainTexture => Texture2D.whiteTexture;

    /// <summary>Colour the canvas multiplies into the mesh when it draws (text keeps its colours in the mesh).</summary>
    internal virtual Color drawTint => _color;

    protected virtual void OnColorChanged() { }

    public virtual void SetVerticesDirty() => meshDirty = true;
    public virtual void SetLayoutDirty() { if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt); }
    public virtual void SetMaterialDirty() { }
    public void SetAllDirty() { SetVerticesDirty(); SetLayoutDirty(); }

    /// <summary>Sizes the rectangle to the graphic's natural size (sprite pixels, texture size).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Fills <paramref name="vh"/> with the mesh, in the rectangle's local space, colours white unless the graphic bakes them.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = GetPixelAdjustedRect();
        vh.Clear();
        vh.AddRect(r.min, r.max, Vector2.Zero, Vector2.One, new Color32(255, 255, 255, 255));
    }

    public Rect GetPixelAdjustedRect() => rectTransform.rect;

    /// <summary>The current mesh, rebuilt when dirty or when the rectangle changed.</summary>
    internal VertexHelper GetMesh()
    {
        var r = rectTransform.rect;
        if (!meshDirty && r == _meshRect) return meshCache;
        _meshRect = r;
        meshDirty = false;
        meshCache.Clear();
        try
        {
            OnPopulateMesh(meshCache);
            var comps = gameObject.AllComponents;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IMeshModifier m && comps[i] is Component c && c.enabled && !c.destroyed) m.ModifyMesh(meshCache);
        }
        catch (Exception e) { Debug.LogException(e, this); meshCache.Clear(); }
        return meshCache;
    }

    /// <summary>True when a screen point is over this graphic (its rectangle, padded).</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local)) return false;
        var r = rectTransform.rect;
        var p = raycastPadding;
        return local.X >= r.xMin + p.X && local.X <= r.xMax - p.Z && local.Y >= r.yMin + p.Y && local.Y <= r.yMax - p.W;
    }

    // ----- fades -----

    /// <summary>Fades the transition tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        if (!useRGB && !useAlpha) return;
        var cur = canvasRenderer.GetColor();
        var target = new Color(useRGB ? targetColor.r : cur.r, useRGB ? targetColor.g : cur.g, useRGB ? targetColor.b : cur.b, useAlpha ? targetColor.a : cur.a);
        StartFade(cur, target, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var cur = canvasRenderer.GetColor();
        StartFade(cur, cur.WithAlpha(alpha), duration, ignoreTimeScale);
    }

    void StartFade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !isActiveAndEnabled) { canvasRenderer.SetColor(to); fade = default; return; }
        fade = new GraphicFade { active = true, from = from, to = to, duration = duration, unscaled = ignoreTimeScale };
        GraphicFade.Track(this);
    }

    protected override void OnEnable()
    {
        if (transform is not RectTransform)
        {
            Debug.LogError($"{GetType().Name} on '{name}' is not drawn: its object needs a RectTransform (new GameObject(name, typeof(RectTransform), ...)).");
            return;
        }
        SetAllDirty();
        if (fade.active) GraphicFade.Track(this);
    }

    protected override void OnDisable() => SetLayoutDirty();

    protected override void OnCloned(Component original)
    {
        meshDirty = true;
        if (original is Graphic g) canvasRenderer.SetColor(g.canvasRenderer.GetColor());
    }

    void IRectChangeListener.OnRectTransformDimensionsChange() => meshDirty = true;
}

/// <summary>Components that change a graphic's mesh after it is built (gradients, shadows, outlines).</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
