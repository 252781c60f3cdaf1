using Engine.UI;

namespace Vantor.FindTheDifferences;

/// <summary>
/// One difference spot of one picture, paired with the same spot of the other picture. A tap finds it in
/// both: the ring is drawn round both spots and the game hears of it once.
/// </summary>
public class DifferenceImage : Component, IPointerDownHandler, IPointerClickHandler
{
    public const float MarkSeconds = 0.5f;

    public bool _touchable = true;
    public bool _isSelected;
    public Image? _imgItem;
    public Image? _imgCheck;
    public RectTransform? _rectTransform;
    public DifferenceImage? _diffImgAtOpposite;
    public AudioClip? _selectClip;

    public bool IsSelected => _isSelected;

    // taking the press keeps it from the zoom view above, which would otherwise receive the click instead
    public void OnPointerDown(PointerEventData eventData) { }

    public virtual void OnPointerClick(PointerEventData eventData) => SelectImg();

    /// <summary>Finds this difference as a tap does: sound, both marks, the game told; nothing when already found.</summary>
    public void SelectImg()
    {
        if (!_touchable || _isSelected) return;
        SoundManager.Instance?.PlayerSound(_selectClip);
        Mark();
        if (_diffImgAtOpposite is not null && _diffImgAtOpposite) _diffImgAtOpposite.AutoSelectByOpposite();
        this.PostEvent(EventID.OnDifferImgSelected, gameObject);
    }

    /// <summary>Marked because its pair was found: no sound, no signal.</summary>
    public void AutoSelectByOpposite()
    {
        if (_isSelected) return;
        Mark();
    }

    void Mark()
    {
        _touchable = false;
        _isSelected = true;
        if (_imgCheck is null) return;
        _imgCheck.gameObject.SetActive(true);
        _imgCheck.fillAmount = 0f;
        _imgCheck.DOFillAmount(1f, MarkSeconds);
    }

    /// <summary>The spot's own picture stays invisible: the change is painted into the pictures themselves.</summary>
    public void CheckImage()
    {
        if (_imgItem is not null && _imgItem.sprite is null) _imgItem.color = Color.clear;
    }

    public void ShowCompleteEffect()
    {
        DOTween.Sequence().Append(transform.DOScale(1.5f, 0.2f)).Append(transform.DOScale(1f, 0.2f));
    }

    public void ShowHideEffect() => transform.DOScale(0f, 0.2f);

    public void Hide() => transform.localScale = Vector3.Zero;
}
