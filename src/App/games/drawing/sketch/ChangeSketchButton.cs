using Engine.UI;

namespace Vantor;

/// <summary>The previous and next arrows beside the page.</summary>
public sealed class ChangeSketchButton : Component
{
    public Button? _prevButton, _nextButton;
    public SketchChanger? _sketchChanger;
    /// <summary>Asked before stepping onto a sketch; false when that sketch is locked (its advert is offered instead).</summary>
    [NonSerialized] public Func<int, bool>? mayShow;
    public AudioSource? oneShots;
    public AudioClip? clickClip;

    protected override void Awake()
    {
        _prevButton?.onClick.AddListener(() => Step(-1));
        _nextButton?.onClick.AddListener(() => Step(+1));
    }

    protected override void Start()
    {
        if (_sketchChanger is not null) _sketchChanger.changed += _ => UpdateButtonUI();
        UpdateButtonUI();
    }

    void Step(int dir)
    {
        if (_sketchChanger is null) return;
        int target = _sketchChanger._enabledIndex + dir;
        if (target < 0 || target > _sketchChanger.LastIndex) return;
        if (oneShots is not null && oneShots && clickClip is not null) oneShots.PlayOneShot(clickClip);
        if (mayShow is not null && !mayShow(target)) return;
        if (dir > 0) _sketchChanger.ChangeNextSprite(); else _sketchChanger.ChangePreviousSprite();
        UpdateButtonUI();
    }

    public void UpdateButtonUI()
    {
        if (_sketchChanger is null || _prevButton is null || _nextButton is null) return;
        // each arrow shows exactly when there is a sketch that way: a jump from the strip can land anywhere
        _prevButton.gameObject.SetActive(!_sketchChanger.CheckFirstSprite());
        _nextButton.gameObject.SetActive(!_sketchChanger.CheckLastSprite());
    }
}
