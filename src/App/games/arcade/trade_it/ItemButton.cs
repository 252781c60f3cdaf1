using Engine.UI;

namespace Game21;

/// <summary>An item's picture with its lock (advert) icon, as the offer panel shows it.</summary>
public sealed class ItemButton : Component
{
    public Image? _image;
    public GameObject? _imageAds;
    public Button? Button;
    public AudioClip? _onClickClip;

    public Sprite? Icon { set { if (_image is not null) _image.sprite = value; } }
    public Image? Image => _image;
    public bool IsLocked { set { if (_imageAds is not null) _imageAds.SetActive(value); } }

    protected override void Start()
    {
        Button?.onClick.AddListener(() => SoundManager.Instance?.PlayerSound(_onClickClip));
    }
}
