/*
 * Shows the state of one skin and passes a click, with the skin's index, to the controller's UI
 * manager. Awake fills unset images from the children and hooks the click. The class itself only
 * ever hides the advert badge: for index 0, an owned skin or a lit highlight.
 */
using Engine.UI;

namespace Vantor.Games.Dice;

/// <summary>One skin button: the skin's picture, a highlight when it is on, an advert badge while locked.</summary>
public sealed class GameDice_BtnChangeSkin : Component
{
    public Image? _imageActiveEffect;
    public Image? _image;
    public Image? _imageAd;
    public int _skinIndex;

    public int SkinIndex => _skinIndex;

    protected override void Awake()
    {
        // Child order matters when the fields are unset: child 0 is the highlight, child 1 the
        // picture.
        if (_imageActiveEffect is null && transform.childCount > 0) _imageActiveEffect = transform.GetChild(0).GetComponent<Image>();
        if (_image is null && transform.childCount > 1) _image = transform.GetChild(1).GetComponent<Image>();
        if (_imageActiveEffect is not null) _imageActiveEffect.gameObject.SetActive(false);
        // listeners do not travel with a copied button, so each copy hooks up its own
        if (GetComponent<Button>() is { } button)
        {
            // Removing first keeps one click from running the handler twice.
            button.onClick.RemoveListener(OnClickSelf);
            button.onClick.AddListener(OnClickSelf);
        }
    }

    protected override void Start()
    {
        var controller = GameDice_Controller.Instance;
        if (controller is not null && controller && controller.IsSkinOwned(_skinIndex)) SetAdBadge(false);
    }

    public void SetIndex(int index)
    {
        _skinIndex = index;
        if (index == 0) SetAdBadge(false);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (sprite is null || _image is null) return;
        _image.sprite = sprite;
    }

    public void SetActiveEffect(bool isActive)
    {
        if (_imageActiveEffect is not null) _imageActiveEffect.gameObject.SetActive(isActive);
        // ApplySkin marks a skin owned before lighting its button, so the badge can go; switching
        // the highlight off does not bring it back.
        if (isActive) SetAdBadge(false);
    }

    public bool IsAdBadgeShown => _imageAd is not null && _imageAd.gameObject.activeSelf;

    void SetAdBadge(bool shown)
    {
        if (_imageAd is not null) _imageAd.gameObject.SetActive(shown);
    }

    public void OnClickSelf()
    {
        var controller = GameDice_Controller.Instance;
        if (controller is null || !controller || controller.UIManager is null) return;
        controller.UIManager.OnBtnChangeSkinClick(SkinIndex);
    }
}
