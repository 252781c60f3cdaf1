using Engine.Art;
using Engine.UI;
using Vantor;

namespace Vantor;

/// <summary>One game slot of the hub: icon, name, "new" badge and optional shine effect; a tap starts its game.</summary>
public sealed class GameSlot : Component
{
    public Image? gameIcon;
    public Text? sceneNameText;
    public GameObject? newTag;
    public GameShelf? shelf;
    public AnimatedUIButton? button;
    public GameOrderConfig? slotDataDictionary;
    public GameObject? shadow;
    public EngineAsset? UIShineMat;
    public Transform? slotEffect;
    public GameObject? currentEffects;
    public string sceneName = "";
    public int index;
    public bool hasNewTag, hasEffect;

    protected override void Awake()
    {
        gameIcon = GetComponent<Image>();
        sceneNameText = GetComponentInChildren<Text>();
        if (transform.childCount > 0) newTag = transform.GetChild(0).gameObject;
        shelf = GetComponentInParent<GameShelf>(true);
        button = GetComponent<AnimatedUIButton>();
        button?.onClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.onClick.RemoveAllListeners();

    public void SetData(SlotEntry entry)
    {
        EnableSlot(true);
        index = entry.index;
        sceneName = entry.sceneName;
        if (sceneNameText is not null) sceneNameText.text = slotDataDictionary?.GetDisplayName(sceneName) ?? "";
        if (gameIcon is not null)
        {
            // a game without an icon keeps the slot's own rounded tile: a bare image would draw a square one
            var sprite = slotDataDictionary?.GetGameIcon(sceneName);
            if (index < HubIconLoader.FirstScreenIcons) HubIconLoader.Soon(sceneName);
            if (sprite is not null && sprite)
            {
                gameIcon.sprite = sprite;
                gameIcon.SetNativeSize();
            }
            else gameIcon.sprite = UIArt.RoundedRect(60);
        }
        if (entry.newTag.HasValue)
        {
            hasNewTag = entry.newTag.Value;
            newTag?.SetActive(hasNewTag);
            if (entry.effect.HasValue) hasEffect = entry.effect.Value;
        }
        var effect = slotDataDictionary?.GetGameSlotEffects(sceneName);
        if (effect is not null && hasEffect)
        {
            // the shine draws over the icon through its own material; without one the icon keeps its own
            if (gameIcon is not null && UIShineMat is Material shine && shine) gameIcon.material = shine;
            // a slot given an effect again replaces its earlier one instead of stacking a second
            if (currentEffects) Destroy(currentEffects);
            currentEffects = Instantiate(effect);
            if (slotEffect is not null) currentEffects.transform.SetParent(slotEffect, false);
            currentEffects.transform.localScale = Vector3.One;
        }
    }

    public void SetData(string entry) => SetData(SlotEntry.Parse(entry));

    public void EnableSlot(bool flag)
    {
        shadow?.SetActive(flag);
        gameObject.SetActive(flag);
        if (!flag && shelf is not null) shelf.CheckShelfStatus();
    }

    public void OnClicked()
    {
        MainMenu.Instance?.OnButtonStartGame(sceneName, index, hasNewTag);
        if (BackgroundMusicManager.Instance) BackgroundMusicManager.Instance!.FadeOutMusic();
        RatingManager.Instance?.IncreaseGameCount();
    }
}
