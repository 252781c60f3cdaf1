namespace Vantor.Helpers;

/// <summary>
/// An authoring tool: turns a source line into a jittered trace that moves along one or two axes at a
/// time, like a circuit-board track. Every random draw re-seeds the engine's generator from a counter, so
/// the same seed always gives the same line.
/// </summary>
public sealed class DataPatternGenerator : Component
{
    public sealed class NoiseLayer
    {
        public Vector2 _pointsPerUnitRange = new(0.2f, 0.5f);
        public Vector2 _amplitudeRange = new(0.1f, 0.3f);

        public Vector3 GetRandomPosition()
        {
            var d = new Vector3(RandomRange(-1f, 1f), RandomRange(-1f, 1f), RandomRange(-1f, 1f));
            d = d.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
            return d * RandomRange(_amplitudeRange.X, _amplitudeRange.Y);
        }

        public float GetNextPointDistance() => RandomRange(_pointsPerUnitRange.X, _pointsPerUnitRange.Y);
    }

    public IPolyline? _source, _target;
    public NoiseLayer _layer = new();
    /// <summary>How likely a point is kept along the line (0..1 over its length); constant 1 when unset.</summary>
    public Func<float, float>? _weightOverLength;
    public float _width = 0.05f;
    public int _seed = 150;
    public bool _autoGenerate = true;

    static int _currentSeed = -15000;
    static readonly Vector3[] _sourcePoints = new Vector3[50];
    static readonly List<Vector3> _noisedPoints = new(400);
    static readonly List<Vector3> _snappedPoints = new(600);
    static int _currentRandomizedAxis;

    static float RandomRange(float min, float max)
    {
        Random.InitState(_currentSeed);
        float v = Random.Range(min, max);
        _currentSeed++;
        return v;
    }

    static float RandomSign()
    {
        Random.InitState(_currentSeed);
        float v = Random.value < 0.5f ? -1f : 1f;
        _currentSeed++;
        return v;
    }

    public void Generate()
    {
        if (_target is null)
        {
            var go = new GameObject("Generated");
            go.transform.SetParent(transform, false);
            go.transform.localPosition = Vector3.Zero;
            var line = go.AddComponent<PolylinePoints>();
            line.useWorldSpace = false;
            _target = line;
        }
        _currentSeed = _seed;
        _noisedPoints.Clear();
        _snappedPoints.Clear();
        var src = _source?.GetPositions() ?? Array.Empty<Vector3>();
        int c = Math.Min(src.Length, _sourcePoints.Length);
        if (c == 0) { _target.SetPositions(_snappedPoints); return; }
        Array.Copy(src, _sourcePoints, c);
        var weight = _weightOverLength ?? (_ => 1f);
        var next = _sourcePoints[0];
        float carried = 0f;
        for (int i = 0; i + 1 < c; i++)
        {
            var a = _sourcePoints[i]; var b = _sourcePoints[i + 1];
            float len = Vector3.Distance(a, b);
            bool first = true;
            do
            {
                float t = len > 0f ? carried / len : 1f;
                float w = weight(t / c + i / (float)c);
                if (first || w >= 1f || w > Random.value) _noisedPoints.Add(next);
                next = a + (b - a) * Math.Clamp(t, 0f, 1f) + _layer.GetRandomPosition();
                carried += _layer.GetNextPointDistance();
                first = false;
            } while (carried < len);
            carried -= len;
        }
        _noisedPoints.Add(_sourcePoints[c - 1]);

        for (int i = 0; i + 1 < _noisedPoints.Count; i++)
        {
            var p = _noisedPoints[i]; var q = _noisedPoints[i + 1];
            _snappedPoints.Add(p);
            _currentRandomizedAxis = Random.Range(0, 2);
            var acc = p;
            for (int step = 0; step < 2; step++)
            {
                acc += Component(q - p, _currentRandomizedAxis);
                _currentRandomizedAxis = (int)(_currentRandomizedAxis + RandomSign());
                if (_currentRandomizedAxis > 2) _currentRandomizedAxis = 0;
                if (_currentRandomizedAxis < 0) _currentRandomizedAxis = 2;
                _snappedPoints.Add(acc);
            }
        }
        _snappedPoints.Add(_noisedPoints[^1]);
        _target.SetPositions(_snappedPoints);
        _target.widthMultiplier = _width;
    }

    static Vector3 Component(Vector3 v, int axis) => axis switch { 0 => new(v.X, 0, 0), 1 => new(0, v.Y, 0), _ => new(0, 0, v.Z) };

    /// <summary>Makes the generated line the source's own and removes the generator and its output.</summary>
    public void Bake()
    {
        if (_source is null || _target is null) return;
        _source.SetPositions(_target.GetPositions());
        _source.widthMultiplier = _target.widthMultiplier;
        _source.numCapVertices = _target.numCapVertices;
        _source.numCornerVertices = _target.numCornerVertices;
        if (_target is Component tc) DestroyImmediate(tc.gameObject);
        _target = null;
        DestroyImmediate(this);
    }

    /// <summary>The points the last generation produced (for inspection).</summary>
    public static IReadOnlyList<Vector3> LastGenerated => _snappedPoints;
}
