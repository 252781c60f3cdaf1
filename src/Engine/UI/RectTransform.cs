namespace Engine.UI;

/// <summary>
/// A transform placed inside its parent's rectangle by anchors, a pivot and an offset, with a size.
/// Its local position follows the anchored position whenever the parent's rectangle changes; writing the
/// local (or world) position directly moves the anchored position with it.
/// </summary>
public class RectTransform : Transform
{
    public enum Edge { Left, Right, Top, Bottom }
    public enum Axis { Horizontal, Vertical }

    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f);
    Vector2 _anchoredPosition, _sizeDelta = new(100f, 100f), _pivot = new(0.5f, 0.5f);

    // what was last written into the local position, against which parent rectangle
    Vector2 _appliedLocal, _appliedRef;
    Transform? _appliedParent;
    bool _applied = true;
    Vector2 _lastSize = new(float.NaN, float.NaN);

    /// <summary>Increases when this rectangle's size or pivot changes (children re-place themselves).</summary>
    internal int rectVersion;
    /// <summary>The canvas driving this rectangle (root canvases set their own size and place).</summary>
    internal bool drivenByCanvas;

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin == value) return; Adopt(); _anchorMin = value; Changed(true); } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax == value) return; Adopt(); _anchorMax = value; Changed(true); } }
    public Vector2 pivot { get => _pivot; set { if (_pivot == value) return; Adopt(); _pivot = value; Changed(true); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; Adopt(); _sizeDelta = value; Changed(true); } }

    public Vector2 anchoredPosition
    {
        get { Adopt(); return _anchoredPosition; }
        set { Adopt(); if (_anchoredPosition == value) return; _anchoredPosition = value; Changed(false); }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var l = localPosition; if (l.Z != value.Z) { l.Z = value.Z; SetLocalRaw(l); } }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var o = value - offsetMin;
            _sizeDelta -= o;
            _anchoredPosition += o * (Vector2.One - _pivot);
            Changed(true);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var o = value - offsetMax;
            _sizeDelta += o;
            _anchoredPosition += o * _pivot;
            Changed(true);
        }
    }

    /// <summary>The rectangle in local space (origin at the pivot).</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-_pivot * size, size);
        }
    }

    Vector2 Size()
    {
        if (drivenByCanvas) return _sizeDelta;
        var p = parent as RectTransform;
        if (p is null) return _sizeDelta;
        return p.Size() * (_anchorMax - _anchorMin) + _sizeDelta;
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) { Debug.LogError("GetWorldCorners needs an array of four."); return; }
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) { Debug.LogError("GetLocalCorners needs an array of four."); return; }
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = (parent as RectTransform)?.Size() ?? Vector2.Zero;
        var sd = _sizeDelta;
        int i = (int)axis;
        float span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>Anchors to one edge of the parent and places the rectangle <paramref name="inset"/> from it with that size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Adopt();
        bool vertical = edge is Edge.Top or Edge.Bottom;
        bool far = edge is Edge.Top or Edge.Right;
        float a = far ? 1f : 0f;
        var amin = _anchorMin; var amax = _anchorMax; var sd = _sizeDelta; var ap = _anchoredPosition;
        if (vertical) { amin.Y = a; amax.Y = a; sd.Y = size; ap.Y = far ? -inset - size * (1f - _pivot.Y) : inset + size * _pivot.Y; }
        else { amin.X = a; amax.X = a; sd.X = size; ap.X = far ? -inset - size * (1f - _pivot.X) : inset + size * _pivot.X; }
        _anchorMin = amin; _anchorMax = amax; _sizeDelta = sd; _anchoredPosition = ap;
        Changed(true);
    }

    public void ForceUpdateRectTransforms() => Apply(true);

    // ----- keeping the local position in step -----

    /// <summary>Takes over a local position written directly since this rectangle last placed itself.</summary>
    void Adopt()
    {
        if (!_applied || drivenByCanvas) return;
        var l = localPosition;
        var cur = new Vector2(l.X, l.Y);
        bool parentChanged = !ReferenceEquals(_appliedParent, parent);
        // unchanged, or moved to a new parent without keeping its world place: the anchored position stands
        if (cur == _appliedLocal) return;
        _anchoredPosition = cur - (parentChanged ? RefPoint() : _appliedRef);
        _appliedLocal = cur;
    }

    Vector2 RefPoint()
    {
        var p = parent as RectTransform;
        if (p is null) return Vector2.Zero;
        var pr = p.rect;
        var t = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return pr.position + pr.size * t;
    }

    void Changed(bool sizeMayChange)
    {
        Apply(false);
        if (sizeMayChange) LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    /// <summary>Writes the local position for the anchored position and re-places the children when the size changed.</summary>
    internal void Apply(bool force)
    {
        if (destroyed) return;
        if (!drivenByCanvas)
        {
            Adopt();
            var rp = RefPoint();
            var want = rp + _anchoredPosition;
            var l = localPosition;
            if (force || !_applied || want.X != l.X || want.Y != l.Y) SetLocalRaw(new Vector3(want.X, want.Y, l.Z));
            _appliedLocal = want; _appliedRef = rp; _appliedParent = parent; _applied = true;
        }
        var size = Size();
        if (force || size != _lastSize)
        {
            _lastSize = size;
            rectVersion++;
            OnRectChanged();
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform c) c.Apply(force);
        }
    }

    /// <summary>Brings this rectangle and those below it up to date with their parents (once per pass).</summary>
    internal void Sync()
    {
        SyncSelf();
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform c) c.Sync();
    }

    /// <summary>Re-places this rectangle if its parent moved, resized or changed since it last placed itself.</summary>
    internal void SyncSelf()
    {
        if (drivenByCanvas) return;
        Adopt();
        var l = localPosition;
        bool placeOk = ReferenceEquals(_appliedParent, parent) && l.X == _appliedLocal.X && l.Y == _appliedLocal.Y && RefPoint() == _appliedRef;
        if (!placeOk || Size() != _lastSize) Apply(false);
    }

    void SetLocalRaw(Vector3 v) => localPosition = v;

    /// <summary>Pivot and size pushed by the canvas that owns this rectangle.</summary>
    internal void SetDriven(Vector2 size, Vector3 position, float scale)
    {
        drivenByCanvas = true;
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.Zero; _pivot = new Vector2(0.5f, 0.5f);
        if (_sizeDelta != size) _sizeDelta = size;
        if (this.position != position) this.position = position;
        var ps = parent?.lossyScale ?? Vector3.One;
        var s = new Vector3(scale / (ps.X == 0 ? 1 : ps.X), scale / (ps.Y == 0 ? 1 : ps.Y), 1f);
        if (localScale != s) localScale = s;
        if (size != _lastSize) Apply(false);
    }

    /// <summary>The graphic on this object, told when its rectangle changes size.</summary>
    void OnRectChanged()
    {
        var go = gameObject;
        var list = go.AllComponents;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IRectChangeListener l && !list[i].destroyed) l.OnRectTransformDimensionsChange();
    }
}

/// <summary>Components told when their rectangle changes size (graphics rebuild, layouts re-run).</summary>
internal interface IRectChangeListener
{
    void OnRectTransformDimensionsChange();
}
