using Engine.UI;

namespace Vantor.Games.ColorPages;

public sealed partial class BrushColorController
{
    /// <summary>The brush tip on the sheet, and the sound of it.</summary>
    public RectTransform? brush;
    public AudioSource? drawLine;
    /// <summary>Radius of a brush dab, texels.</summary>
    public float brushRadius = 44f;
    public bool isDrawing, isMouseDown;
    public Vector3 startScreenPoint;
    public Color brushColor = Color.white;
    /// <summary>Where the brush is, in page units.</summary>
    public Vector3 brushPosition;
    bool _brushPlaying;

    /// <summary>Puts the brush in hand with a colour, at a start point inside the step's first area.</summary>
    public void SetBrushColorParticle(Color color)
    {
        isDrawing = true;
        brushColor = color;
        _colorDraw?.SetColor(color);
        var p = GetPenPointFromPage();
        brushPosition = p;
        PlaceBrush();
        PlayBrush();
        PenColorController.Instance?.ShowPenColor(color, p);
        capturePageItem?.ActiveSpriteMask();
    }

    public Vector3 GetPenPointFromPage() => capturePageItem?.GetPenPointFromPage() ?? Vector3.Zero;

    /// <summary>Fixes the colour on the step's areas and moves on; the callback hears whether the page is finished.</summary>
    public void WhenCheckedColor(Action<bool> callback)
    {
        PenColorController.Instance?.HidePenColor();
        rootPageItem?.ActiveSpriteColor(brushColor);
        if (rootPageItem is not null) rootPageItem.currentPage += 1;
        if (capturePageItem is not null) capturePageItem.currentPage += 1;
        if (rootPageItem is { IsFinish: true }) { callback(true); return; }
        ClearOutRenderTexture();
        rootPageItem?.ActiveHightLightPlane();
        callback(false);
    }

    /// <summary>The last coloured step loses its colour and becomes current again.</summary>
    public void UndoCurrentPage()
    {
        rootPageItem?.UndoCurrentPage();
        if (rootPageItem is not null) rootPageItem.currentPage -= 1;
        if (capturePageItem is not null) capturePageItem.currentPage -= 1;
        rootPageItem?.ActiveHightLightPlane();
    }

    protected override void Update()
    {
        if (!isDrawing)
        {
            if (Input.GetMouseButtonDown(0) && UIColorPage.Instance is { PotsShown: true } ui && !PointerOverUI.Now) ui.NudgePots();
            return;
        }
        if (view is null) return;
        var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0) && !PointerOverUI.Now)
        {
            isMouseDown = true;
            startScreenPoint = new Vector3(pointer, 0f);
            PlayBrush();
            Dab(brushPosition, brushPosition);
        }
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            isMouseDown = false;
            PauseBrush();
            if (drawLine is not null && drawLine.isPlaying) drawLine.Stop();
        }
        if (!isMouseDown) return;
        var d = view.ScreenToPage(pointer) - view.ScreenToPage(new Vector2(startScreenPoint.X, startScreenPoint.Y));
        var move = new Vector3(d, 0f);
        if (capturePageItem?.CheckPenInArea(brushPosition, move) is { } next)
        {
            Dab(brushPosition, next);
            brushPosition = next;
            PlaceBrush();
        }
        if (move.Length() > 0f && drawLine is not null && !drawLine.isPlaying) drawLine.Play();
        else if (move.Length() == 0f && drawLine is not null && drawLine.isPlaying) drawLine.Stop();
        startScreenPoint = new Vector3(pointer, 0f);
        PenColorController.Instance?.PenMoveToBrush(brushPosition);
    }

    void Dab(Vector3 from, Vector3 to)
    {
        if (!_brushPlaying || view?.paint is null || _colorDraw is null || capturePageItem is null || capturePageItem.IsFinish) return;
        view.paint.PaintTexels(PageSpace.ToTexelF(new Vector2(from.X, from.Y)), PageSpace.ToTexelF(new Vector2(to.X, to.Y)),
            brushRadius, brushColor, StrokeRaster.Mode.Ink, _colorDraw.StepMask(capturePageItem.currentPage));
    }

    void PlaceBrush()
    {
        if (brush is null || view is null) return;
        brush.anchoredPosition = view.PageToSheet(new Vector2(brushPosition.X, brushPosition.Y));
    }

    void PlayBrush()
    {
        _brushPlaying = true;
        if (brush is not null) brush.gameObject.SetActive(true);
    }

    void PauseBrush()
    {
        _brushPlaying = false;
        if (brush is not null) brush.gameObject.SetActive(false);
    }

    /// <summary>Ends brushing at once (a new page or a replay).</summary>
    void PutBrushAway()
    {
        isDrawing = false;
        isMouseDown = false;
        PauseBrush();
        StopDrawLineSound();
        PenColorController.Instance?.HideNow();
        UIColorPage.Instance?.ResetButtons();
    }

    public void StopDrawLineSound()
    {
        if (drawLine is not null && drawLine && drawLine.isPlaying) drawLine.Stop();
    }
}
