namespace Vantor.Games.ColorPages;

/// <summary>
/// The colouring areas of a page. The displayed page (<see cref="isRootPages"/>) shows the glow of the step to
/// colour and the fixed colours; its capture copy holds the wet paint of the current step and runs the completion
/// test every 2 s. Both share the page's coordinates, so a point carries from one to the other unchanged.
/// </summary>
public sealed class ColorPageItem : Component
{
    public ColorDraw? owner;
    public PageView? view;
    public List<GameObject> hideLayers = new();
    public List<Vector3> checkColorPoints = new();
    public bool isRootPages = true;
    public int currentPage;
    public Color glowColor = new(1f, 0.93f, 0.55f, 0.75f);
    public const float TestInterval = 2f;

    ColorPage Page => owner!.page!;
    public int CurrentPage { get => currentPage; set => currentPage = value; }
    public int StepCount => owner?.page?.steps.Length ?? 0;
    public bool IsFinish => currentPage >= StepCount;
    /// <summary>The completion test is waiting for its next tick.</summary>
    public bool Testing { get; private set; }

    protected override void OnEnable() => Initialized();

    public void Initialized()
    {
        currentPage = 0;
        if (owner?.page is null) return;
        if (isRootPages)
        {
            Clear(view?.fills);
            Clear(view?.glow);
            foreach (var h in hideLayers) h.SetActive(false);
        }
        else
        {
            StopTest();
            checkColorPoints.Clear();
        }
    }

    static void Clear(Kit.PaintCanvas? layer) => layer?.Clear();

    /// <summary>Shows the current step's areas glowing; the step loses any colour it had.</summary>
    public void ActiveHightLightPlane()
    {
        if (IsFinish || view is null) return;
        var mask = owner!.StepMask(currentPage);
        var box = owner.StepBox(currentPage);
        view.fills?.Fill(mask, PageView.Clear, box);
        view.glow?.Clear();
        view.glow?.Fill(mask, (Color32)glowColor, box);
        foreach (int a in Page.steps[currentPage])
            CPCameraController.Instance?.MoveToPosition(new Vector3(Page.areas[a].bounds.center, 0f), true);
    }

    /// <summary>Opens the current step for painting and starts the completion test (the capture copy).</summary>
    public void ActiveSpriteMask()
    {
        checkColorPoints.Clear();
        if (IsFinish) return;
        var mask = owner!.Mask;
        foreach (int a in Page.steps[currentPage])
            foreach (var p in Page.areas[a].pens)
            {
                var (c, r) = PageSpace.ToTexel(p);
                // a point another area covers could never take this step's paint
                if (mask.AreaAt(c, r) != a) { Debug.LogError($"[ColorPages] {Page.name}: a check point of \"{Page.areas[a].name}\" lies outside it"); continue; }
                checkColorPoints.Add(new Vector3(p, 0f));
            }
        if (!isRootPages)
        {
            // a new test replaces a running one, so picking a colour again does not leave two clocks going
            StopTest();
            Testing = true;
            InvokeRepeating(nameof(CheckPenPointAlready), TestInterval, TestInterval);
        }
    }

    public void StopTest()
    {
        CancelInvoke(nameof(CheckPenPointAlready));
        Testing = false;
    }

    /// <summary>The completion test: shows the check button once every check point holds paint.</summary>
    public void CheckPenPointAlready()
    {
        if (BrushColorController.Instance is not { isDrawing: true } || isRootPages) return;
        var paint = view?.paint;
        if (paint is null) return;
        var pts = checkColorPoints.Select(p => new Vector2(p.X, p.Y)).ToList();
        if (!CheckPoints.AllPainted(pts, paint.TexelAt, paint.width, paint.height)) return;
        StopTest();
        UIColorPage.Instance?.ShowCheckButton();
    }

    /// <summary>Fixes the colour on the current step's areas.</summary>
    public void ActiveSpriteColor(Color color)
    {
        if (IsFinish || view is null) return;
        view.glow?.Clear();
        view.fills?.Fill(owner!.StepMask(currentPage), (Color32)new Color(color.r, color.g, color.b, 1f), owner.StepBox(currentPage));
    }

    /// <summary>Hides the current step's areas.</summary>
    public void UndoCurrentPage()
    {
        if (IsFinish || view is null) return;
        view.glow?.Clear();
        view.fills?.Fill(owner!.StepMask(currentPage), PageView.Clear, owner.StepBox(currentPage));
    }

    /// <summary>
    /// Keeps the brush over the current step: the moved point, clamped to the bounds of the step's areas together
    /// (the first area's bounds alone would leave the step's other areas out of the brush's reach).
    /// </summary>
    public Vector3? CheckPenInArea(Vector3 penPoint, Vector3 move)
    {
        if (IsFinish) return null;
        var b = StepBounds(currentPage);
        var q = penPoint + move;
        if (b.Contains(new Vector2(q.X, q.Y))) return q;
        return new Vector3(Math.Clamp(q.X, b.xMin, b.xMax), Math.Clamp(q.Y, b.yMin, b.yMax), q.Z);
    }

    public Rect StepBounds(int step)
    {
        // asked every frame the brush moves: a loop, no query
        var page = Page;
        var ids = page.steps[step];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (int a in ids)
        {
            var r = page.areas[a].bounds;
            x0 = MathF.Min(x0, r.xMin); y0 = MathF.Min(y0, r.yMin); x1 = MathF.Max(x1, r.xMax); y1 = MathF.Max(y1, r.yMax);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A random brush start point of the current step's first area.</summary>
    public Vector3 GetPenPointFromPage()
    {
        if (IsFinish) return Vector3.Zero;
        var pens = Page.areas[Page.steps[currentPage][0]].pens;
        return new Vector3(pens[Engine.Random.Range(0, pens.Length)], 0f);
    }

    public void ShowHideLayers()
    {
        foreach (var h in hideLayers) h.SetActive(true);
    }

    protected override void OnDisable() => StopTest();
}
