using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>
/// The dice roller's screen: the win counter, the last sum, the pop-up number, the tutorial and the controls
/// that fade away while the dice roll.
/// </summary>
public sealed partial class GameDice_UIManager : Component
{
    public Text? _txtWinCount;
    public Text? _txtPointWithAnim;
    public Text? _txtPointOnUI;
    public Text? _txtRollCount;
    public EventSystem? _myEventSystem;
    public List<GameObject> _listGODisableWhenRoll = new();
    public List<Graphic[]> _listGraphicsDisableWhenRoll = new();
    public List<Button[]> _listButtonsDisableWhenRoll = new();
    public GameObject? GOTutorial;
    public GameDice_DetectClick? ClickDetector;
    /// <summary>Colour of the pop-up for a winning sum.</summary>
    public Color _winPointColor = Color.Hex("#FFD45C");

    [NonSerialized] readonly Dictionary<Graphic, float> _designedAlpha = new();
    [NonSerialized] Sequence? _rollSequence;
    [NonSerialized] bool? _rollHidden;
    [NonSerialized] Sequence? _pointSequence;
    [NonSerialized] Color _pointColor = Color.white;

    /// <summary>Fills the graphics and buttons of each roll-hidden object from its sub-tree.</summary>
    public void CollectRollHidden()
    {
        _listGraphicsDisableWhenRoll = _listGODisableWhenRoll.Select(g => g.GetComponentsInChildren<Graphic>(true)).ToList();
        _listButtonsDisableWhenRoll = _listGODisableWhenRoll.Select(g => g.GetComponentsInChildren<Button>(true)).ToList();
    }

    protected override void Awake()
    {
        foreach (var graphics in _listGraphicsDisableWhenRoll)
            foreach (var g in graphics)
                if (g is not null) _designedAlpha[g] = g.color.a;
        if (_txtPointWithAnim is not null) _pointColor = _txtPointWithAnim.color;
    }

    protected override void Start()
    {
        if (_txtPointWithAnim is not null) _txtPointWithAnim.gameObject.SetActive(false);
        if (FindObjectsOfType<EventSystem>().Length > 1 && _myEventSystem is not null && _myEventSystem)
            Destroy(_myEventSystem.gameObject);
    }

    /// <summary>
    /// Fades the roll-time controls out (then switches them off) or back in. Asked every frame; a request in
    /// the direction already under way keeps the running fade instead of starting it over.
    /// </summary>
    public Sequence HideUIWhenRoll(bool isHide)
    {
        if (_rollHidden == isHide && _rollSequence is not null) return _rollSequence;
        _rollSequence?.Kill();
        var seq = DOTween.Sequence().SetTarget(this);
        _rollSequence = seq;
        _rollHidden = isHide;
        if (_listGODisableWhenRoll is null || _listGraphicsDisableWhenRoll is null) return seq;
        foreach (var buttons in _listButtonsDisableWhenRoll)
            foreach (var b in buttons)
                if (b is not null && b) b.interactable = !isHide;
        foreach (var graphics in _listGraphicsDisableWhenRoll)
            foreach (var g in graphics)
            {
                if (g is null || !g) continue;
                var graphic = g;
                float target = isHide ? 0f : _designedAlpha.GetValueOrDefault(graphic, 1f);
                seq.Join(DOTween.ToAlpha(() => graphic.color, c => graphic.color = c, target, 0.5f).SetTarget(graphic));
            }
        if (isHide) seq.AppendCallback(() => DisableUIWhenRoll(true));
        else DisableUIWhenRoll(false);
        return seq;
    }

    public void DisableUIWhenRoll(bool isDisable)
    {
        foreach (var go in _listGODisableWhenRoll)
        {
            if (go is null || !go) continue;
            if (isDisable && go.activeSelf) go.SetActive(false);
            else if (!isDisable && !go.activeSelf) go.SetActive(true);
        }
    }

    /// <summary>The sum pops up in the middle of the table, holds and shrinks away.</summary>
    public Sequence PlayTextPointAnim(string text) => PlayTextPointAnim(text, false);

    public Sequence PlayTextPointAnim(string text, bool isWin)
    {
        var seq = DOTween.Sequence();
        var t = _txtPointWithAnim;
        if (t is null) return seq;
        _pointSequence?.Kill();
        _pointSequence = seq;
        t.text = text;
        t.transform.localScale = Vector3.zero;
        t.gameObject.SetActive(true);
        var c = isWin ? _winPointColor : _pointColor;
        c.a = 1f;
        t.color = c;
        seq.SetTarget(t);
        seq.Append(t.transform.DOScale(5f, 0.25f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.5f);
        seq.Append(t.transform.DOScale(0f, 0.25f).SetEase(Ease.InBack));
        seq.AppendCallback(() => { if (t) t.gameObject.SetActive(false); });
        // a win gives the counter's badge a little bounce as the new count lands
        if (isWin && _txtWinCount is not null && _txtWinCount.transform.parent is { } badge)
        {
            badge.DOKill(true);
            badge.DOPunchScale(new Vector3(0.25f), 0.45f, 6, 0.6f);
        }
        return seq;
    }

    public void BindWinCountText(string text) { if (_txtWinCount is not null) _txtWinCount.text = text; }
    public void BindPointsText(string text) { if (_txtPointOnUI is not null) _txtPointOnUI.text = text; }
    public void BindRollCountText(string text) { if (_txtRollCount is not null) _txtRollCount.text = text; }
}
