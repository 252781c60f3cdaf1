namespace Engine.UI;

/// <summary>Base of the layout groups: padding, child alignment and the children it arranges.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup, IRectChangeListener
{
    RectOffset _padding = new();
    TextAnchor _childAlignment = TextAnchor.UpperLeft;
    protected readonly List<RectTransform> rectChildren = new();
    readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];

    public RectOffset padding { get => _padding; set { _padding = value ?? new RectOffset(); SetDirty(); } }
    public TextAnchor childAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    public RectTransform rectTransform => (RectTransform)transform;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var ch = transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            if (ch[i] is not RectTransform rt || !rt.gameObject.activeInHierarchy) continue;
            if (IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    static bool IgnoresLayout(RectTransform rt)
    {
        var comps = rt.gameObject.AllComponents;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutIgnorer ig && comps[i].isActiveAndEnabled && ig.ignoreLayout) return true;
        return false;
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float minWidth => _totalMin[0];
    public float preferredWidth => _totalPreferred[0];
    public float flexibleWidth => _totalFlexible[0];
    public float minHeight => _totalMin[1];
    public float preferredHeight => _totalPreferred[1];
    public float flexibleHeight => _totalFlexible[1];
    public int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin; _totalPreferred[axis] = totalPreferred; _totalFlexible[axis] = totalFlexible;
    }

    protected float GetAlignmentOnAxis(int axis)
        => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of this size starts along an axis (from the left, or down from the top).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> from the left (or top) edge, optionally sizing it.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float? size = null, float scale = 1f)
    {
        if (rect is null) return;
        var amin = rect.anchorMin; var amax = rect.anchorMax;
        if (axis == 0) { amin.X = 0; amax.X = 0; } else { amin.Y = 1; amax.Y = 1; }
        rect.anchorMin = amin; rect.anchorMax = amax;
        var sd = rect.sizeDelta;
        float s = size ?? (axis == 0 ? sd.X : sd.Y);
        if (size.HasValue) { if (axis == 0) sd.X = s; else sd.Y = s; rect.sizeDelta = sd; }
        var ap = rect.anchoredPosition;
        var pv = rect.pivot;
        if (axis == 0) ap.X = pos + s * pv.X * scale;
        else ap.Y = -pos - s * (1f - pv.Y) * scale;
        rect.anchoredPosition = ap;
    }

    protected void SetDirty() { if (gameObject is not null && transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt); }

    protected override void OnEnable() => SetDirty();

    void IRectChangeListener.OnRectTransformDimensionsChange() => SetDirty();
    protected override void OnDisable() => SetDirty();
}
