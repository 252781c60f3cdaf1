using Engine.UI;

namespace Vantor.Games.CutGrass;

/// <summary>
/// The mower's model picker: six models, the first free, the others unlocked with a rewarded advert or through
/// the offer panel. Every visit starts with the first model; only the unlocks are kept.
/// </summary>
public sealed class GrassCutterModelManager : Component
{
    public const string UnlockKey = "cut_grass_unlocked";
    public const string DefaultList = "true, false, false, false, false, false";

    public GrassCutter? player;
    public GrassCutterModelButton[] modelButton = Array.Empty<GrassCutterModelButton>();
    public UITryAds? uITryAds;
    public List<Image?> adsSprites = new();

    [NonSerialized] ItemPicker? _picker;

    static readonly PickerRules Rules = new() { Padded = false, Flushed = true, BoundGuarded = true, RepeatGuarded = false };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();
    public int curIndex => _picker?.curIndex ?? 0;

    protected override void Awake()
    {
        _picker = new ItemPicker(this, UnlockKey, modelButton.Length, DefaultList, Rules, Apply)
        {
            ShowAdIcon = (i, show) => { if (i >= 0 && i < modelButton.Length && modelButton[i] != null) modelButton[i].DisableAdIcon(!show); },
        };
        _picker.ListenToOffers(uITryAds, adsSprites);
    }

    protected override void Start()
    {
        for (int i = 0; i < modelButton.Length; i++)
            if (modelButton[i] != null) modelButton[i].ChangeModel(i == 0);
        _picker!.curIndex = 0;
        LoadData();
    }

    protected override void OnDestroy() => _picker?.StopListening();

    /// <summary>Bound to each model button with its index.</summary>
    public void ChangeMaterial(int index) => _picker?.Pick(index);

    /// <summary>Reads the unlock list and shows each button's badge exactly while its model is locked.</summary>
    public void LoadData() => _picker?.Load();

    public void SetData() => _picker?.Save();

    public void OnShowClaimPanel(TryAdsConfig.TryAdsData tryAdsData, int index) => _picker?.OnShowClaimPanel(tryAdsData, index);

    public void OnClaim(bool hasAds, int index) => _picker?.OnClaim(hasAds, index);

    void Apply(int index)
    {
        for (int i = 0; i < modelButton.Length; i++)
            if (modelButton[i] != null) modelButton[i].ChangeModel(i == index);
    }
}
