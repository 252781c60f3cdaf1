using Engine.UI;

namespace Vantor.Games.ColorPages;

/// <summary>
/// The paint brush on the screen while a step is coloured: it drops in with the chosen colour on its bristles,
/// follows the brush, and lifts away when the step is confirmed or undone; its lift clip calls <see cref="OnPenUpEvent"/>.
/// </summary>
public sealed class PenColorController : Component
{
    public static PenColorController? Instance;
    static PenColorController() => FrameHooks.Reset.Add(() => Instance = null);

    public RectTransform? model, penContent;
    /// <summary>The bristles, tinted with the brush colour.</summary>
    public Image? tint;
    public Animator? animator;
    public Camera? camera;

    public bool PenActive => model is not null && model.gameObject.activeSelf;

    protected override void Awake()
    {
        Instance = this;
        camera = Camera.main;
        animator ??= GetComponent<Animator>();
    }

    protected override void OnDestroy() { if (Instance == this) Instance = null; }

    public void ShowPenColor(Color color, Vector3 pos)
    {
        animator?.SetTrigger("Down");
        model?.gameObject.SetActive(true);
        if (tint is not null) tint.color = color;
        PenMoveToBrush(pos);
    }

    public void HidePenColor()
    {
        if (PenActive) animator?.SetTrigger("Up");
    }

    /// <summary>The brush has lifted away: it is put down for good.</summary>
    public void OnPenUpEvent()
    {
        model?.gameObject.SetActive(false);
        if (BrushColorController.Instance is { } c) c.isDrawing = false;
    }

    /// <summary>Hides the brush at once, with no clip (a new page).</summary>
    public void HideNow()
    {
        animator?.ResetTrigger("Up");
        animator?.ResetTrigger("Down");
        model?.gameObject.SetActive(false);
    }

    public void PenMoveToBrush(Vector3 pos)
    {
        if (model is not null) model.anchoredPosition = WorldPointToScreenPoint(pos);
    }

    public Vector2 WorldPointToScreenPoint(Vector3 position)
    {
        var view = BrushColorController.Instance?.view;
        if (view is null || penContent is null) return new Vector2(position.X, position.Y);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(penContent, view.PageToScreen(new Vector2(position.X, position.Y)), null, out var local);
        return local;
    }
}
