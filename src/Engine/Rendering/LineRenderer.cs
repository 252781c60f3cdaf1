namespace Engine;

/// <summary>
/// A ribbon through points, facing the camera: width along it from <see cref="widthCurve"/> × <see cref="widthMultiplier"/>
/// (<see cref="startWidth"/>/<see cref="endWidth"/> set a straight taper), colour from <see cref="colorGradient"/>,
/// round ends with <see cref="numCapVertices"/> > 0, closed with <see cref="loop"/>.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] _positions = new Vector3[2] { Vector3.Zero, new Vector3(0, 0, 1) };
    int _count = 2;
    Vector3[] _world = new Vector3[2];
    Func<float, float>? _widthAt;
    Func<float, Color>? _colorAt;

    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }
    public int numCapVertices { get; set; }
    public int numCornerVertices { get; set; }
    public LineAlignment alignment { get; set; } = LineAlignment.View;
    public LineTextureMode textureMode { get; set; } = LineTextureMode.Stretch;
    public float widthMultiplier { get; set; } = 1f;
    public AnimationCurve widthCurve { get; set; } = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public Gradient colorGradient { get; set; } = new();

    public float startWidth
    {
        get => widthCurve.Evaluate(0f);
        set => widthCurve = AnimationCurve.Linear(0f, value, 1f, endWidth);
    }

    public float endWidth
    {
        get => widthCurve.Evaluate(1f);
        set => widthCurve = AnimationCurve.Linear(0f, startWidth, 1f, value);
    }

    public Color startColor
    {
        get => colorGradient.Evaluate(0f);
        set => colorGradient = Gradient.TwoColors(value, endColor);
    }

    public Color endColor
    {
        get => colorGradient.Evaluate(1f);
        set => colorGradient = Gradient.TwoColors(startColor, value);
    }

    public int positionCount
    {
        get => _count;
        set
        {
            _count = Math.Max(0, value);
            if (_positions.Length < _count) Array.Resize(ref _positions, Math.Max(_count, _positions.Length * 2));
        }
    }

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index >= (uint)_count) { Debug.LogError($"Line point {index} is outside the {_count} points."); return; }
        _positions[index] = p;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _positions[index] : Vector3.Zero;

    public void SetPositions(Vector3[] points)
    {
        positionCount = points.Length;
        Array.Copy(points, _positions, points.Length);
    }

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _count);
        Array.Copy(_positions, into, n);
        return n;
    }

    internal override Material DefaultMaterial => Material.defaultSpriteMaterial;
    internal override bool IsDrawable => _count >= 2;

    public override Bounds bounds
    {
        get
        {
            if (_count == 0) return new Bounds(transform.position, Vector3.Zero);
            var m = transform.localToWorldMatrix;
            var first = useWorldSpace ? _positions[0] : Vector3.Transform(_positions[0], m);
            var b = new Bounds(first, Vector3.Zero);
            for (int i = 1; i < _count; i++) b.Encapsulate(useWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], m));
            float w = 0f;
            // the keys read in place: a copy of them every frame for the bounds would be garbage
            for (int i = 0; i < widthCurve.length; i++) w = MathF.Max(w, widthCurve[i].value);
            b.Expand(w * widthMultiplier);
            return b;
        }
    }

    internal override void BuildGeometry(GeometryBuffer buffer, RenderView view)
    {
        if (_world.Length < _count) _world = new Vector3[_positions.Length];
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < _count; i++) _world[i] = useWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], m);
        _widthAt ??= t => widthCurve.Evaluate(t) * widthMultiplier;
        _colorAt ??= t => colorGradient.Evaluate(t);
        LineGeometry.Build(buffer, view, _world.AsSpan(0, _count), _widthAt, _colorAt, loop, numCapVertices, alignment, transform.forward * -1f, textureMode);
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _widthAt = null; _colorAt = null;
        _world = new Vector3[_positions.Length];
    }
}
