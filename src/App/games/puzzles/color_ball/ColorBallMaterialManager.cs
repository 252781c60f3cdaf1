using Engine.UI;

namespace Vantor.Games.PaintBall;

/// <summary>
/// The paint puzzle's skin list: brings back the skin used last, unlocks skins through rewarded adverts and the
/// offer panel, and cross-fades to a newly picked skin.
/// </summary>
public sealed class ColorBallMaterialManager : Dovik_SkinManager<ColorBall_SkinData, ColorBallMaterialButton>
{
    public const string PLAYER_PREFS_KEY_UNLOCKED = "color_ball_unlocked";
    public const string PLAYER_PREFS_KEY_LAST_USED_SKIN_INDEX = "color_ball_last_used_skin_index";

    public ColorBallMaterialButton[] materialButton = Array.Empty<ColorBallMaterialButton>();
    public RectTransform? RTButtonsContent;
    public int curIndex;
    public UITryAds? uITryAds;
    public List<Image?> adsSprites = new();
    [NonSerialized] ItemPicker? _picker;

    public bool[] isUnlocked => _picker?.isUnlocked.ToArray() ?? Array.Empty<bool>();

    ItemPicker Picker => _picker ??= new ItemPicker(this, PLAYER_PREFS_KEY_UNLOCKED, materialButton.Length, null,
        new PickerRules { Padded = false, Flushed = true, BoundGuarded = true, RepeatGuarded = true }, ApplySkin)
    {
        ShowAdIcon = (i, show) => { if (i >= 0 && i < materialButton.Length && materialButton[i]) materialButton[i].DisableAdIcon(!show); },
    };

    protected override void Awake()
    {
        Picker.ListenToOffers(uITryAds, adsSprites);
        foreach (var b in materialButton) if (b) b.EventOnClickSelf += HandleSelectSkinData;
    }

    protected override void OnDestroy() => _picker?.StopListening();

    protected override void Start()
    {
        if (materialButton.Length == 0) return;
        // the list is read first so that a saved skin the list calls locked (a damaged store) is not worn for free
        LoadData();
        int saved = PlayerPrefs.GetInt(PLAYER_PREFS_KEY_LAST_USED_SKIN_INDEX, 0);
        if (saved < 0 || saved >= materialButton.Length || !Picker.IsUnlocked(saved))
        {
            if (saved != 0 && saved < materialButton.Length) Debug.LogError($"Color ball: saved skin {saved} is not an unlocked skin; starting with the first one");
            saved = 0;
        }
        curIndex = saved;
        Picker.curIndex = saved;
        for (int j = 0; j < materialButton.Length; j++)
            if (j != saved) materialButton[j].SetMaterial(false, false, true);
        materialButton[saved].SetMaterial(true, true, true);
    }

    /// <summary>The target of the skin buttons: picks the skin the button stands for.</summary>
    public void HandleSelectSkinData(ColorBall_SkinData skin) => ChangeMaterial(skin.Index);

    public void ChangeMaterial(int index) => Picker.Pick(index);

    public void LoadData() => Picker.Load();

    public void SetData() => Picker.Save();

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData data, int index) => Picker.OnShowClaimPanel(data, index);

    public void OnClaim(bool hasAds, int index) => Picker.OnClaim(hasAds, index);

    /// <summary>Remembers skin i as the last used (written before the unlock list) and cross-fades every button's state.</summary>
    void ApplySkin(int i)
    {
        curIndex = i;
        PlayerPrefs.SetInt(PLAYER_PREFS_KEY_LAST_USED_SKIN_INDEX, i);
        PlayerPrefs.Save();
        for (int j = 0; j < materialButton.Length; j++)
            if (materialButton[j]) materialButton[j].SetMaterial(j == i, j == 0, false);
    }
}
