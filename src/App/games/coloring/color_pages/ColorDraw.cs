using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>
/// One page: its outline strokes in tracing order, the tracing clock of the current stroke, its colours and its
/// area object. Only the current page's object is active.
/// </summary>
public sealed partial class ColorDraw : Component
{
    public ColorPage? page;
    public PageView? view;
    public Sprite? icon;
    public LineParticles? lineParticles;
    public List<LineMask> uiSplines = new();
    /// <summary>Radius of the outline ink, in texels.</summary>
    public float inkRadius = 7f;
    public Color ink = Color.Hex("#2E2A3A");
    public float speed = 2f;
    public int curLine;
    public GameObject? objectGenerate;
    public List<Color> colors = new();
    public float penTime;
    /// <summary>The halo around the sheet that takes the brush colour once tracing is done.</summary>
    public Image? colorPlane;
    public Vector3[] startPoints = Array.Empty<Vector3>();
    [NonSerialized] AreaMask? _mask;
    readonly Dictionary<int, bool[]> _stepMasks = new();

    public bool isEndLine => CheckOutOfLine();
    public PenSide CurPenSide => curLine >= 0 && curLine < uiSplines.Count ? uiSplines[curLine].penSide : PenSide.Right;
    public float Duration => curLine >= 0 && curLine < uiSplines.Count ? uiSplines[curLine].duration : 0f;

    /// <summary>The middle of the current stroke, where the camera leans.</summary>
    public Vector3 LineSpritePosition
    {
        get
        {
            if (curLine < 0 || curLine >= uiSplines.Count || uiSplines[curLine].points.Count == 0) return new Vector3(PageSpace.Centre, 0f);
            var pts = uiSplines[curLine].points;
            float x0 = pts.Min(p => p.X), x1 = pts.Max(p => p.X), y0 = pts.Min(p => p.Y), y1 = pts.Max(p => p.Y);
            return new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f);
        }
    }

    /// <summary>The page's areas at the paint layer's texels, rasterised the first time they are needed.</summary>
    public AreaMask Mask => _mask ??= new AreaMask(PageSpace.TexelWidth, PageSpace.TexelHeight, page!.areas);

    /// <summary>The texels one step's paint may cover.</summary>
    public bool[] StepMask(int step)
    {
        if (!_stepMasks.TryGetValue(step, out var m)) _stepMasks[step] = m = Mask.Allowed(page!.steps[step]);
        return m;
    }

    /// <summary>A texel box around a step's areas (with a texel to spare), so fills scan only that.</summary>
    public (int x0, int y0, int x1, int y1) StepBox(int step)
    {
        var areas = page!.steps[step].Select(a => page.areas[a].bounds).ToList();
        var (c0, r0) = PageSpace.ToTexel(new Vector2(areas.Min(b => b.xMin), areas.Min(b => b.yMin)));
        var (c1, r1) = PageSpace.ToTexel(new Vector2(areas.Max(b => b.xMax), areas.Max(b => b.yMax)));
        return (c0 - 2, r0 - 2, c1 + 2, r1 + 2);
    }

    protected override void OnEnable()
    {
        curLine = 0;
        if (BrushColorController.Instance is { } c && objectGenerate is not null) c.GenerateColorPages(objectGenerate);
    }

    protected override void OnDisable()
    {
        // the step masks are large; a page that is left gives them back and builds them again on its next visit
        _stepMasks.Clear();
        view?.lines?.Clear();
    }

    public bool ColorPlaneActive
    {
        set { if (colorPlane is not null) colorPlane.gameObject.SetActive(value); }
    }

    public void SetColor(Color color)
    {
        if (colorPlane is not null) colorPlane.color = new Color(color.r, color.g, color.b, 0.55f);
    }

    public void InitPoints()
    {
        startPoints = uiSplines.Select(s => s.points.Count > 0 ? s.points[0] : Vector3.Zero).ToArray();
    }

    public Vector3 GetFirstPointPosition() => curLine >= 0 && curLine < startPoints.Length ? startPoints[curLine] : Vector3.Zero;

    public Vector3 GetLastPoint() => curLine >= 0 && curLine < uiSplines.Count && uiSplines[curLine].points.Count > 0 ? uiSplines[curLine].points[^1] : Vector3.Zero;

    public Vector3 GetLastPointInLineRenderer()
    {
        if (curLine < 0 || curLine >= uiSplines.Count) return Vector3.Zero;
        var s = uiSplines[curLine];
        return s.shown > 0 ? s.points[s.shown - 1] : Vector3.Zero;
    }

    public bool CheckHadDrawLine() => curLine >= 0 && curLine < uiSplines.Count && uiSplines[curLine].shown > 0;
    public bool CheckFirstLine() => curLine == 0;
    public bool CheckOutOfLine() => curLine >= uiSplines.Count;
}
