/*
 * Keeps one cell's state and shows it by fading in an X or O image. A tap or the bot's call first
 * checks that the cell is free and that CaroController.canClicked gives it the turn, then draws
 * the mark and records it in the data the controller judges the board by. SetXTemp and SetOTemp
 * only draw, so the controller also uses them to repeat a mark on the mirror board.
 */
using Engine.UI;

namespace Game_Caro;

/// <summary>One board cell: takes the player's tap and draws its X or O with a little hand-drawn variety.</summary>
public sealed class CaroItem : Component, IPointerClickHandler
{
    public const float FadeSeconds = 0.5f;

    public Image? xObject, oObject;
    public RectTransform? xTransform, oTransform;
    /// <summary>0 to 8, row by row from the top row.</summary>
    public int index;
    public Action<int>? onPlayerClicked;
    public float scale = 0.7f;
    public float angle;
    public float currentScale, currentAngle;

    [NonSerialized] CaroItemData _data = new();

    public CaroItemData Data => _data;
    public CaroItemData caroItemData => _data;

    protected override void Awake()
    {
        if (xTransform is not null) scale = xTransform.localScale.X;
        if (oTransform is not null) angle = oTransform.localEulerAngles.Z;
    }

    protected override void OnDisable() => ResetItem();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_data.isActive || !CaroController.canClicked) return;
        SetX();
        _data.caroType = CaroItemData.CaroType.X;
        _data.isActive = true;
        // Comes last because the controller's handler copies currentScale to the mirror board,
        // then clears canClicked and starts the bot's turn.
        onPlayerClicked?.Invoke(index);
    }

    /// <summary>The bot's mark; refused while the player has the turn or on a taken cell.</summary>
    public void BotClicked()
    {
        if (_data.isActive || CaroController.canClicked) return;
        CaroController.Instance?.PlayOSound();
        SetO();
        _data.caroType = CaroItemData.CaroType.O;
        _data.isActive = true;
        // The turn goes back at once; if this mark ended the game, CheckEndGame takes it away
        // again through ResetGame.
        CaroController.canClicked = true;
    }

    public void SetX() => SetXTemp(Random.Range(0.55f, 0.8f));

    /// <summary>
    /// Both bounds are integers, so the angle is a whole degree from 0 to 179.
    /// </summary>
    public void SetO() => SetOTemp(Random.Range(0, 180));

    public void SetXTemp(float s)
    {
        currentScale = s;
        // Brings in painted marks that are still on their way, so the image has its sprite before
        // it fades in.
        CaroController.Instance?.TakeMarks();
        if (xTransform is not null) xTransform.localScale = new Vector3(s, s, 1f);
        Show(xObject);
    }

    public void SetOTemp(float a)
    {
        currentAngle = a;
        CaroController.Instance?.TakeMarks();
        if (oTransform is not null) oTransform.localRotation = Quaternion.Euler(0f, 0f, a);
        Show(oObject);
    }

    public void ResetItem()
    {
        _data.isActive = false;
        _data.caroType = CaroItemData.CaroType.None;
        Hide(xObject);
        Hide(oObject);
    }

    public void ChangeSkin(Sprite? x, Sprite? o)
    {
        if (xObject is not null) xObject.sprite = x;
        if (oObject is not null) oObject.sprite = o;
    }

    static void Show(Image? img)
    {
        if (img is null || !img) return;
        DOTween.Kill(img);
        img.DOFade(1f, FadeSeconds);
    }

    static void Hide(Image? img)
    {
        if (img is null || !img) return;
        // A fade-in still running would lift the alpha again after it is set to 0.
        DOTween.Kill(img);
        var c = img.color;
        img.color = new Color(c.r, c.g, c.b, 0f);
    }
}
