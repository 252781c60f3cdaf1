namespace Engine;

/// <summary>
/// A ribbon left behind a moving object: a point is kept each time the object has moved
/// <see cref="minVertexDistance"/>, and points fade out after <see cref="time"/> seconds. Width and colour run
/// from the object (0) to the tail (1). Points are recorded after LateUpdate, also headless.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    struct TrailPoint { public Vector3 position; public float time; }

    TrailPoint[] _points = new TrailPoint[32];
    int _count;
    Vector3[] _scratch = new Vector3[32];
    Func<float, float>? _widthAt;
    Func<float, Color>? _colorAt;
    float _drawSpan = 1f;
    internal int trailSlot = -1;
    bool _hadPoints;

    public float time { get; set; } = 5f;
    public float minVertexDistance { get; set; } = 0.1f;
    public bool emitting { get; set; } = true;
    public bool autodestruct { get; set; }
    public int numCapVertices { get; set; }
    public int numCornerVertices { get; set; }
    public LineAlignment alignment { get; set; } = LineAlignment.View;
    public LineTextureMode textureMode { get; set; } = LineTextureMode.Stretch;
    public float widthMultiplier { get; set; } = 1f;
    public AnimationCurve widthCurve { get; set; } = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public Gradient colorGradient { get; set; } = new();

    public float startWidth { get => widthCurve.Evaluate(0f); set => widthCurve = AnimationCurve.Linear(0f, value, 1f, endWidth); }
    public float endWidth { get => widthCurve.Evaluate(1f); set => widthCurve = AnimationCurve.Linear(0f, startWidth, 1f, value); }
    public Color startColor { get => colorGradient.Evaluate(0f); set => colorGradient = Gradient.TwoColors(value, endColor); }
    public Color endColor { get => colorGradient.Evaluate(1f); set => colorGradient = Gradient.TwoColors(startColor, value); }

    /// <summary>Recorded points, oldest first.</summary>
    public int positionCount => _count;
    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _points[index].position : Vector3.Zero;

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _count);
        for (int i = 0; i < n; i++) into[i] = _points[i].position;
        return n;
    }

    public void AddPosition(Vector3 p) => Push(p, Time.time);

    /// <summary>Forgets every point (after teleporting, say).</summary>
    public void Clear() => _count = 0;

    internal override Material DefaultMaterial => Material.defaultSpriteMaterial;
    internal override bool IsDrawable => _count >= 1;

    public override Bounds bounds
    {
        get
        {
            var b = new Bounds(transform.position, Vector3.Zero);
            for (int i = 0; i < _count; i++) b.Encapsulate(_points[i].position);
            b.Expand(MathF.Max(startWidth, endWidth) * widthMultiplier);
            return b;
        }
    }

    void Push(Vector3 p, float t)
    {
        if (_count == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[_count++] = new TrailPoint { position = p, time = t };
        _hadPoints = true;
    }

    /// <summary>Drops old points and records the object's position when it has moved far enough.</summary>
    internal void Record(float now)
    {
        int drop = 0;
        while (drop < _count && now - _points[drop].time >= time) drop++;
        if (drop > 0)
        {
            Array.Copy(_points, drop, _points, 0, _count - drop);
            _count -= drop;
        }
        var p = transform.position;
        if (emitting && (_count == 0 || Vector3.DistanceSquared(_points[_count - 1].position, p) >= minVertexDistance * minVertexDistance))
            Push(p, now);
        if (autodestruct && _hadPoints && _count == 0 && !emitting) Destroy(gameObject);
    }

    internal override void BuildGeometry(GeometryBuffer buffer, RenderView view)
    {
        int n = _count + (emitting ? 1 : 0);
        if (n < 2) return;
        if (_scratch.Length < n) _scratch = new Vector3[n * 2];
        // head first: the object, then recorded points newest to oldest
        int k = 0;
        if (emitting) _scratch[k++] = transform.position;
        for (int i = _count - 1; i >= 0; i--) _scratch[k++] = _points[i].position;
        float now = Time.time;
        _drawSpan = time > 0f ? MathF.Min(1f, (now - _points[0].time) / time) : 1f;
        _widthAt ??= t => widthCurve.Evaluate(t * _drawSpan) * widthMultiplier;
        _colorAt ??= t => colorGradient.Evaluate(t * _drawSpan);
        LineGeometry.Build(buffer, view, _scratch.AsSpan(0, k), _widthAt, _colorAt, false, numCapVertices, alignment, -transform.forward, textureMode);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RenderSystems.AddTrail(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RenderSystems.RemoveTrail(this);
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        trailSlot = -1; _count = 0; _hadPoints = false;
        _points = new TrailPoint[32];
        _scratch = new Vector3[32];
        _widthAt = null; _colorAt = null;
    }
}
