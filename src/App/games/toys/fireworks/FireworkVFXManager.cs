namespace Vantor.Games.Fireworks;

/// <summary>
/// The style picker: ten styles, the first free and the others unlocked by a rewarded advert. The unlocks are
/// kept; every visit starts on the first style.
/// </summary>
public sealed class FireworkVFXManager : Component
{
    public const string UnlockKey = "firework_unlocked";
    public const string DefaultList = "true, false, false, false, false, false, false, false, false, false";

    public FireworkVFXButton[] vfxButton = Array.Empty<FireworkVFXButton>();

    [NonSerialized] ItemPicker? _picker;

    static readonly PickerRules Rules = new() { Padded = true, Flushed = true, BoundGuarded = true, RepeatGuarded = false };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();
    public int curIndex => _picker?.curIndex ?? 0;

    protected override void Awake()
    {
        _picker = new ItemPicker(this, UnlockKey, vfxButton.Length, DefaultList, Rules, Apply)
        {
            ShowAdIcon = (k, show) => { if (k < vfxButton.Length) vfxButton[k].DisableAdIcon(!show); },
        };
    }

    protected override void Start()
    {
        if (vfxButton.Length > 0) vfxButton[0].SetVFX(true);
        _picker!.curIndex = 0;
        _picker.Load();
    }

    /// <summary>Bound to the style buttons.</summary>
    public void ChangeVFX(int index) => _picker?.Pick(index);

    void Apply(int i)
    {
        for (int k = 0; k < vfxButton.Length; k++) vfxButton[k].SetVFX(k == i);
    }
}
