using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>The dotted guide of the stroke about to be traced: evenly spaced dots along its polyline.</summary>
public sealed class LineParticles : Component
{
    /// <summary>The wanted dot spacing, page units.</summary>
    public float resolution = 0.05f;
    public List<ParticleData> particleDatas = new();
    public PageView? view;
    public Sprite? dotSprite;
    public Color dotColor = Color.Hex("#A9B4C8");
    public float dotSize = 15f;
    readonly List<Image> _pool = new();
    int _used;

    /// <summary>The dots of one stroke: how many points are left out at each end.</summary>
    public sealed class ParticleData { public int trimStart, trimEnd; }

    /// <summary>Dots shown now, in sheet space.</summary>
    public int DotCount => _used;

    /// <summary>The even spacing that cuts the trimmed polyline into equal steps no shorter than <paramref name="resolution"/>.</summary>
    public static float LineLength(IReadOnlyList<Vector3> points, int trimStart, int trimEnd, float resolution)
    {
        float l = 0f;
        for (int i = trimStart + 1; i <= points.Count - 1 - trimEnd; i++) l += Vector3.Distance(points[i - 1], points[i]);
        int n = (int)(l / resolution);
        return resolution + (l - resolution * n) / n;
    }

    /// <summary>Where the dots of a polyline fall: stepped along straight chords from the last dot, the end point last.</summary>
    public static List<Vector3> DotPositions(IReadOnlyList<Vector3> points, int trimStart, int trimEnd, float resolution)
    {
        var dots = new List<Vector3>();
        int n = points.Count;
        if (n == 0 || trimStart >= n - trimEnd) return dots;
        float spacing = LineLength(points, trimStart, trimEnd, resolution);
        var last = points[trimStart];
        for (int i = trimStart + 1; i < n - trimEnd; i++)
        {
            float dist = Vector3.Distance(last, points[i]);
            if (!(dist > spacing)) continue;
            int m = (int)(dist / spacing);
            var to = points[i];
            for (int k = 0; k < m; k++) dots.Add(Vector3.Lerp(last, to, Math.Clamp(spacing * k / dist, 0f, 1f)));
            last = Vector3.Lerp(last, to, Math.Clamp(spacing * m / dist, 0f, 1f));
        }
        dots.Add(points[n - 1 - trimEnd]);
        return dots;
    }

    /// <summary>Shows the dots of stroke <paramref name="index"/> only.</summary>
    public void DrawDotPartical(int index, IReadOnlyList<Vector3> points)
    {
        ClearDots();
        if (index < 0 || index >= particleDatas.Count) return;
        var d = particleDatas[index];
        foreach (var p in DotPositions(points, d.trimStart, d.trimEnd, resolution)) Emit(p);
    }

    public void ClearDots()
    {
        for (int i = 0; i < _used; i++) _pool[i].gameObject.SetActive(false);
        _used = 0;
    }

    void Emit(Vector3 p)
    {
        if (view?.dotLayer is not { } layer) { _used++; return; }
        if (_used == _pool.Count)
        {
            var rt = UIKit.Node("Dot", layer, typeof(Image));
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            rt.sizeDelta = new Vector2(dotSize, dotSize);
            var img = rt.GetComponent<Image>()!;
            img.sprite = dotSprite; img.color = dotColor; img.raycastTarget = false;
            _pool.Add(img);
        }
        var dot = _pool[_used++];
        dot.gameObject.SetActive(true);
        ((RectTransform)dot.transform).anchoredPosition = view.PageToSheet(new Vector2(p.X, p.Y));
    }

    protected override void OnDisable() => ClearDots();
}
