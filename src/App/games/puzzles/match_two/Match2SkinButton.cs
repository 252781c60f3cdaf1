/*
 * Shows one skin as locked or unlocked and runs the unlock. Init fills in the picture and state, a
 * tap reaches OnSelect, and a paid advert comes back through OnRewarded, which updates the button
 * and raises onUnlocked. The _unlocked flag guards both steps, so an unlocked skin ignores further
 * taps and rewards.
 */
using Engine.Tweening;
using Engine.UI;

namespace Match2;

/// <summary>A content skin's button: a locked one asks for a rewarded advert and unlocks the skin when it pays.</summary>
public sealed class Match2SkinButton : Component
{
    public Text? idTxt;
    public Image? iconImage;
    public GameObject? lockedUI;
    public GameObject? unlockedUI;
    [NonSerialized] public Button? button;
    [NonSerialized] public Match2SkinData? skinData;
    [NonSerialized] bool _unlocked;
    public AudioClip? clickClip, unlockClip;

    /// <summary>Raised once, when the advert of a locked skin has paid.</summary>
    public event Action<Match2SkinButton, Match2SkinData>? onUnlocked;

    public bool IsUnlocked => _unlocked;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnSelect);
    }

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnSelect);

    public void Init(Match2SkinData skin, bool isUnlocked)
    {
        skinData = skin;
        _unlocked = isUnlocked;
        bool hasIcon = skin.icon is not null;
        if (iconImage is not null)
        {
            iconImage.gameObject.SetActive(hasIcon);
            if (hasIcon) iconImage.sprite = skin.icon;
        }
        if (idTxt is not null)
        {
            // The id stands in for a missing icon; only one of the two is shown.
            idTxt.gameObject.SetActive(!hasIcon);
            idTxt.text = skin.id;
        }
        lockedUI?.SetActive(!isUnlocked);
        unlockedUI?.SetActive(isUnlocked);
        // Only a locked skin can be tapped. The button is found in Awake, so before that this line
        // does nothing and OnSelect's own check has to turn taps away.
        if (button is not null) button.interactable = !isUnlocked;
    }

    public void OnSelect()
    {
        if (_unlocked || skinData is null) return;
        SoundManager.Instance?.PlayerSound(clickClip);
        var ads = AdsTriggerManager.Instance;
        // Without an advert manager the tap only makes its click sound, and the skin stays locked.
        if (ads is null || !ads) return;
        ads.ShowRewardedAds(OnRewarded, null, "", true);
    }

    void OnRewarded()
    {
        // the reward may arrive after the game was closed
        if (!this || _unlocked || skinData is null) return;
        // Set before the event is raised, so a second reward for the same button stops at the
        // check above.
        _unlocked = true;
        if (button is not null) button.interactable = false;
        // Last among its siblings, the button draws over its neighbours while OutBack carries it
        // briefly past full size.
        transform.SetAsLastSibling();
        lockedUI?.SetActive(false);
        unlockedUI?.SetActive(true);
        SoundManager.Instance?.PlayerSound(unlockClip);
        transform.localScale = new Vector3(0.8f);
        transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(transform);
        onUnlocked?.Invoke(this, skinData);
    }
}
