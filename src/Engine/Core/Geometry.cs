namespace Engine;

/// <summary>Axis-aligned 2D rectangle, origin at its lower-left corner.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);
    public static Rect zero => default;
    public float xMin => x; public float yMin => y; public float xMax => x + width; public float yMax => y + height;
    public Vector2 min => new(x, y); public Vector2 max => new(x + width, y + height);
    public Vector2 position { get => new(x, y); set { x = value.X; y = value.Y; } }
    public Vector2 size { get => new(width, height); set { width = value.X; height = value.Y; } }
    public Vector2 center { get => new(x + width / 2, y + height / 2); set { x = value.X - width / 2; y = value.Y - height / 2; } }
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;
    public bool Contains(Vector3 p) => Contains(new Vector2(p.X, p.Y));
    public bool Overlaps(Rect o) => o.xMax > xMin && o.xMin < xMax && o.yMax > yMin && o.yMin < yMax;
    public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override string ToString() => $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})";
}

/// <summary>Axis-aligned box by centre and extents.</summary>
public struct Bounds
{
    public Vector3 center, extents;
    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }
    public Vector3 size { get => extents * 2f; set => extents = value * 0.5f; }
    public Vector3 min { get => center - extents; set => SetMinMax(value, max); }
    public Vector3 max { get => center + extents; set => SetMinMax(min, value); }
    public void SetMinMax(Vector3 mn, Vector3 mx) { extents = (mx - mn) * 0.5f; center = mn + extents; }
    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(min, p), Vector3.Max(max, p));
    public void Encapsulate(Bounds b) { Encapsulate(b.min); Encapsulate(b.max); }
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);
    public bool Contains(Vector3 p) { var mn = min; var mx = max; return p.X >= mn.X && p.Y >= mn.Y && p.Z >= mn.Z && p.X <= mx.X && p.Y <= mx.Y && p.Z <= mx.Z; }
    public bool Intersects(Bounds b) { var a0 = min; var a1 = max; var b0 = b.min; var b1 = b.max; return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z; }
    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    /// <summary>Slab test; distance along the ray to the first hit, or false.</summary>
    public bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        var mn = min; var mx = max;
        for (int i = 0; i < 3; i++)
        {
            float o = i == 0 ? ray.origin.X : i == 1 ? ray.origin.Y : ray.origin.Z;
            float d = i == 0 ? ray.direction.X : i == 1 ? ray.direction.Y : ray.direction.Z;
            float lo = i == 0 ? mn.X : i == 1 ? mn.Y : mn.Z, hi = i == 0 ? mx.X : i == 1 ? mx.Y : mx.Z;
            if (MathF.Abs(d) < 1e-12f) { if (o < lo || o > hi) return false; continue; }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1); tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        if (tmax < 0f) return false;
        distance = MathF.Max(tmin, 0f);
        return true;
    }
    public override string ToString() => $"Center: {center}, Extents: {extents}";
}

/// <summary>A half-line from an origin along a normalised direction.</summary>
public struct Ray
{
    public Vector3 origin;
    Vector3 _direction;
    public Ray(Vector3 origin, Vector3 direction) { this.origin = origin; _direction = direction.normalized; }
    public Vector3 direction { get => _direction; set => _direction = value.normalized; }
    public Vector3 GetPoint(float distance) => origin + _direction * distance;
    public override string ToString() => $"Origin: {origin}, Dir: {_direction}";
}

/// <summary>A plane by normal and signed distance from the origin (points p with dot(n, p) + d = 0).</summary>
public struct Plane
{
    public Vector3 normal;
    public float distance;
    public Plane(Vector3 inNormal, Vector3 inPoint) { normal = inNormal.normalized; distance = -Vector3.Dot(normal, inPoint); }
    public Plane(Vector3 inNormal, float d) { normal = inNormal.normalized; distance = d; }
    public float GetDistanceToPoint(Vector3 p) => Vector3.Dot(normal, p) + distance;
    public bool GetSide(Vector3 p) => GetDistanceToPoint(p) > 0f;
    public Vector3 ClosestPointOnPlane(Vector3 p) => p - normal * GetDistanceToPoint(p);
    public bool Raycast(Ray ray, out float enter)
    {
        float vdot = Vector3.Dot(ray.direction, normal);
        float ndot = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(vdot) < 1e-12f) { enter = 0f; return false; }
        enter = ndot / vdot;
        return enter > 0f;
    }
}

/// <summary>A set of the 32 object layers, as a bit mask.</summary>
public struct LayerMask
{
    public int value;
    public LayerMask(int value) { this.value = value; }
    public static implicit operator int(LayerMask m) => m.value;
    public static implicit operator LayerMask(int v) => new(v);
    public static LayerMask Everything => new(-1);
    public bool Contains(int layer) => (value & (1 << layer)) != 0;

    static readonly string[] s_names = BuildDefaultNames();
    static string[] BuildDefaultNames()
    {
        var n = new string[32];
        for (int i = 0; i < 32; i++) n[i] = "";
        n[0] = "Default"; n[1] = "TransparentFX"; n[2] = "Ignore Raycast"; n[4] = "Water"; n[5] = "UI";
        return n;
    }

    /// <summary>Names a layer; games call this when they set up their own layers.</summary>
    public static void SetLayerName(int layer, string name) => s_names[layer] = name;
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] : "";
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);
    public static int GetMask(params string[] names)
    {
        int m = 0;
        foreach (var n in names) { int l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }
}
