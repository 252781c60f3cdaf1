using Engine.Splines;

namespace Vantor.Kit;

/// <summary>Feeds a <see cref="MyLine"/> from a spline: whenever the spline changes, its samples become the line's points.</summary>
public sealed class SplineMyLine : Component
{
    public Spline? spline;
    [NonSerialized] public MyLine? mRenderer;
    Spline? _listening;

    protected override void Awake()
    {
        mRenderer = GetComponent<MyLine>();
        if (spline is null)
        {
            spline = GetComponent<Spline>();
            if (spline is not null) Debug.Log($"[SplineMyLine] took the spline on {gameObject.name} for {nameof(SplineMyLine)}");
        }
    }

    protected override void OnEnable()
    {
        mRenderer = GetComponent<MyLine>();
        Listen(spline);
    }

    protected override void OnDisable() => Listen(null);

    void Listen(Spline? s)
    {
        if (_listening is not null) _listening.Changed -= OnChanged;
        _listening = s;
        if (s is not null) s.Changed += OnChanged;
    }

    void OnChanged(Spline _) => Refresh();

    /// <summary>Rebuilds the line from the spline's samples (in the spline's own space); answers whether a line builder is attached.</summary>
    public bool Refresh()
    {
        if (spline is null || !spline || mRenderer is null || !mRenderer) return mRenderer is not null && mRenderer;
        var samples = spline.sampledPositions;
        mRenderer.points.Clear();
        foreach (var p in samples) mRenderer.points.Add(spline.transform.InverseTransformPoint(p));
        mRenderer.CreateMesh();
        return true;
    }
}
