namespace Vantor.Games.Pottery;

/// <summary>
/// Draws the pot on its object as a lathe mesh and keeps it in step with the outline: read from the spline
/// (in the spline's space, scaled onto this object) or, for the profile pot, from the outline texture whose
/// grey value at each row is the radius there. The mesh is re-swept only when its source changed.
/// </summary>
public sealed class PotView : Component
{
    public const int Rings = 56;
    public const int Segments = 48;

    public PotSpline? spline;
    /// <summary>Read instead of the spline when set: rows are height × <see cref="rowsPerUnit"/> in world units.</summary>
    public Texture2D? outline;
    public float rowsPerUnit = 128f;
    /// <summary>World height of the pot's foot and its rim (texture source only).</summary>
    public float bottomY, topY = 1f;
    public float wall = 0.035f;

    [NonSerialized] LatheMesh? _lathe;
    [NonSerialized] int _seen = int.MinValue;

    public LatheMesh lathe => _lathe ??= new LatheMesh(Rings, Segments, wall);
    public Mesh mesh => lathe.mesh;

    protected override void Awake()
    {
        var filter = gameObject.GetOrAddComponent<MeshFilter>();
        filter.sharedMesh = lathe.mesh;
        gameObject.GetOrAddComponent<MeshRenderer>();
        Refresh(force: true);
    }

    protected override void LateUpdate() => Refresh(force: false);

    /// <summary>Re-sweeps the pot when its source changed since the last sweep.</summary>
    public void Refresh(bool force)
    {
        int version = outline is not null ? outline.contentVersion : spline is not null ? spline.shapeVersion : 0;
        if (!force && version == _seen) return;
        _seen = version;
        var l = lathe;
        if (outline is not null) FromTexture(l, outline);
        else if (spline is not null && spline.nodeCount >= 2) FromSpline(l, spline);
        l.Rebuild();
    }

    void FromSpline(LatheMesh l, PotSpline s)
    {
        // the spline's space mapped onto this object, so its scale and place on the model carry over
        var toLocal = s.transform.localToWorldMatrix * transform.worldToLocalMatrix;
        for (int k = 0; k < l.rings; k++)
        {
            var p = s.GetLocalPoint(k / (l.rings - 1f));
            var axis = Vector3.Transform(new Vector3(0f, p.Y, 0f), toLocal);
            var rim = Vector3.Transform(new Vector3(0f, p.Y, p.Z), toLocal);
            l.heights[k] = axis.Y;
            // a neck pulled in to nothing still shows as a thread of clay, not a gap in the pot
            l.radii[k] = Math.Max(wall, p.Z > 0f ? (rim - axis).Length() : 0f);
        }
    }

    void FromTexture(LatheMesh l, Texture2D tex)
    {
        var px = tex.RawPixels;
        int w = tex.width, h = tex.height;
        for (int k = 0; k < l.rings; k++)
        {
            float y = bottomY + (topY - bottomY) * (k / (l.rings - 1f));
            float row = Math.Clamp(y * rowsPerUnit, 0f, h - 1);
            int r0 = (int)row, r1 = Math.Min(h - 1, r0 + 1);
            float u = row - r0;
            float a = px[r0 * w].r / 255f, b = px[r1 * w].r / 255f;
            l.heights[k] = y - bottomY;
            l.radii[k] = Math.Max(wall, a + (b - a) * u);
        }
    }
}
