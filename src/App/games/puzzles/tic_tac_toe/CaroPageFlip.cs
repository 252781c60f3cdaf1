using Engine.UI;

namespace Game_Caro;

/// <summary>
/// The turning page over the board: it carries the mirror board, so when a finished board is wiped
/// underneath, the old game stays on the page and turns away to the left, showing the fresh board.
/// </summary>
public sealed class CaroPageFlip : Component
{
    public const float TurnSeconds = 0.6f;

    public CaroController? controller;
    public CanvasGroup? group;
    public RectTransform? page;
    public Image? pageFrame, shade;
    public Image? mirrorBotLine, mirrorPlayerLine;
    /// <summary>Holds the mirror cells; switching it off and on wipes them.</summary>
    public GameObject? cells;

    [NonSerialized] Sequence? _turn;

    public bool Turning => _turn is not null;

    protected override void Start()
    {
        if (controller is not null) controller.BoardClearing += OnBoardClearing;
        Rest();
    }

    protected override void OnDestroy()
    {
        if (controller is not null) controller.BoardClearing -= OnBoardClearing;
        _turn?.Kill();
    }

    void OnBoardClearing(bool hadMarks)
    {
        if (!hadMarks || controller is null || page is null || group is null) return;
        _turn?.Kill();
        if (pageFrame is not null && controller.frameImage is not null)
        {
            pageFrame.sprite = controller.frameImage.sprite;
            pageFrame.rectTransform.sizeDelta = controller.frameImage.rectTransform.sizeDelta;
        }
        Copy(controller.imageBotLine, mirrorBotLine);
        Copy(controller.imagePlayerLine, mirrorPlayerLine);
        group.alpha = 1f;
        page.localScale = Vector3.One;
        if (shade is not null) shade.color = new Color(shade.color.r, shade.color.g, shade.color.b, 0f);
        controller.PlayPageFlipSound();
        var seq = DOTween.Sequence();
        seq.Append(page.DOScaleX(0f, TurnSeconds).SetEase(Ease.InCubic));
        if (shade is not null) seq.Join(shade.DOFade(0.35f, TurnSeconds));
        seq.OnComplete(() => { _turn = null; Rest(); });
        _turn = seq;
    }

    static void Copy(Image? from, Image? to)
    {
        if (from is null || to is null) return;
        to.sprite = from.sprite;
        to.rectTransform.anchoredPosition = from.rectTransform.anchoredPosition;
        to.rectTransform.localRotation = from.rectTransform.localRotation;
        to.fillAmount = from.fillAmount;
    }

    void Rest()
    {
        if (group is not null) group.alpha = 0f;
        if (page is not null) page.localScale = Vector3.One;
        if (mirrorBotLine is not null) mirrorBotLine.fillAmount = 0f;
        if (mirrorPlayerLine is not null) mirrorPlayerLine.fillAmount = 0f;
        if (cells is not null) { cells.SetActive(false); cells.SetActive(true); }
    }
}
