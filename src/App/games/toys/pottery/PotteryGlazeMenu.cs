using Engine.UI;

namespace Vantor.Games.Pottery;

/// <summary>
/// The glaze picker under the pot: raw clay is free, each glaze is unlocked by a rewarded advert. The unlock
/// list is kept under the scene's name; the glaze worn is not, so each visit starts in raw clay.
/// </summary>
public sealed class PotteryGlazeMenu : Component
{
    public string sceneName = "";
    public MeshRenderer? pot;
    public Material[] glazes = Array.Empty<Material>();
    public PickerBar.Row? row;
    public UITryAds? uITryAds;

    [NonSerialized] ItemPicker? _picker;

    public string Key => sceneName + "_unlocked";
    public IReadOnlyList<bool> isUnlocked => Picker.isUnlocked;
    public int curIndex => Picker.curIndex;
    public Material? worn => pot is not null ? pot.sharedMaterial : null;

    ItemPicker Picker => _picker ??= new ItemPicker(this, Key, glazes.Length, null,
        new PickerRules { Padded = true, Flushed = true, BoundGuarded = true, RepeatGuarded = false, PickUnlockedWrites = true }, Apply)
    {
        ShowAdIcon = (i, show) => row?.ShowAdIcon(i, show),
    };

    protected override void Awake()
    {
        if (uITryAds is not null && row is not null) Picker.ListenToOffers(uITryAds, row.thumbs);
    }

    protected override void Start()
    {
        Picker.curIndex = 0;
        Picker.Load();
        Wear(0);
    }

    protected override void OnDestroy() => _picker?.StopListening();

    public void ChangeGlaze(int index)
    {
        if (index < 0 || index >= glazes.Length) return;
        Picker.Pick(index);
    }

    void Apply(int index)
    {
        Wear(index);
        if (SimpleAudioManager.Instance is { } a && a) a.PlayerAudio(PotterySounds.GlazePick(), 0.7f);
    }

    void Wear(int index)
    {
        if (pot is not null && index >= 0 && index < glazes.Length) pot.sharedMaterial = glazes[index];
        row?.Highlight(index);
    }
}
