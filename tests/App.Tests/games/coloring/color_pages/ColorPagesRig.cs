using App.Tests.Support;
using Engine.UI;
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>The coloring pages opened headless, with a player's hand: hold the pen for a stroke, pick a pot, brush over the check points.</summary>
public sealed class ColorPagesRig : IDisposable
{
    public readonly GameRig T;
    /// <summary>A point on the sheet, clear of every button.</summary>
    public static readonly Vector2 OnSheet = new(540f, 1000f);
    public const string Key = "color_page_level";

    public ColorPagesRig(int? storedPage = null)
    {
        T = new GameRig(ColorPagesScene.SceneName, soundPlayer: true);
        if (storedPage is { } p)
        {
            PlayerPrefs.SetInt(Key, p);
            PlayerPrefs.Save();
            T.Restart();
        }
        WaitStart();
    }

    public void Dispose() => T.Dispose();

    public BrushColorController C => BrushColorController.Instance!;
    public PenLineController Pen => PenLineController.Instance!;
    public ColorDraw Page => C.CurrentColorDraw!;
    public UIColorPage Ui => UIColorPage.Instance!;
    public PageView View => C.view!;
    public int Step0 => C.rootPageItem!.currentPage;

    public void WaitStart() => Assert.True(T.App.StepUntil(() => BrushColorController.Instance?.CurrentColorDraw is not null, 120));
    public void WaitCamera() => Assert.True(T.App.StepUntil(() => CPCameraController.Instance is not { isMove: true } && !Pen.isPenMoveByCamera, 120));

    /// <summary>Holds the pen until the current stroke is done, then <paramref name="holdOn"/> seconds more, then lifts it.</summary>
    public void HoldStroke(float holdOn = 0f)
    {
        WaitCamera();
        int line = Page.curLine;
        T.Down(OnSheet);
        Assert.True(T.App.StepUntil(() => Page.curLine > line, 60 * 20), "the stroke never finished");
        if (holdOn > 0f) T.Seconds(holdOn);
        T.Up(OnSheet);
        T.App.Step(12);
    }

    public void TraceAll()
    {
        while (!Page.CheckOutOfLine()) HoldStroke();
        Assert.True(T.App.StepUntil(() => !Pen.gameObject.activeSelf, 60));
    }

    public static bool Shown(Component? c) => c is not null && c.gameObject.activeInHierarchy;

    public void PickPot(int n)
    {
        (n switch { 0 => Ui.buttonColor1, 1 => Ui.buttonColor2, _ => Ui.buttonColor3 })!.onClick.Invoke();
        T.App.Step(2);
    }

    /// <summary>Drags the brush over every check point of the current step.</summary>
    public void BrushOverCheckPoints()
    {
        foreach (var p in C.capturePageItem!.checkColorPoints.ToList())
        {
            var delta = (new Vector2(p.X, p.Y) - new Vector2(C.brushPosition.X, C.brushPosition.Y)) * View.PixelsPerUnit;
            T.Down(OnSheet);
            for (int i = 1; i <= 4; i++) T.Move(OnSheet + delta * (i / 4f));
            T.Up(OnSheet + delta);
        }
    }

    /// <summary>Texels of the wet paint under a page point.</summary>
    public Color32 PaintAt(Vector2 p) { var (c, r) = PageSpace.ToTexel(p); return View.paint!.TexelAt(c, r); }
    public Color32 FillAt(Vector2 p) { var (c, r) = PageSpace.ToTexel(p); return View.fills!.TexelAt(c, r); }
    public Color32 GlowAt(Vector2 p) { var (c, r) = PageSpace.ToTexel(p); return View.glow!.TexelAt(c, r); }

    public void ColourStep(int pot = 0)
    {
        PickPot(pot);
        BrushOverCheckPoints();
        Assert.True(T.App.StepUntil(() => Shown(Ui.buttonCheck), 60 * 3), "the check never showed");
        Ui.buttonCheck!.onClick.Invoke();
        T.App.Step(2);
    }

    /// <summary>A page point inside area <paramref name="area"/> of the current page (its first brush point).</summary>
    public Vector2 Inside(int step, int k = 0) => Page.page!.areas[Page.page.steps[step][k]].pens[0];
}
