namespace Vantor.Games.FishTank;

/// <summary>
/// The special-fish picker: no special fish (free) or one of two, unlocked by a rewarded advert. The unlocks are
/// kept; every visit starts with no special fish.
/// </summary>
public sealed class SpecialFishManager : Component
{
    public const string UnlockKey = "fish_unlocked";
    public const string DefaultList = "true, false, false";

    public SpecialFishButton[] fishButton = Array.Empty<SpecialFishButton>();

    [NonSerialized] ItemPicker? _picker;

    static readonly PickerRules Rules = new() { Padded = false, Flushed = true, BoundGuarded = true, RepeatGuarded = false };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();
    public int curIndex => _picker?.curIndex ?? 0;

    protected override void Awake()
    {
        _picker = new ItemPicker(this, UnlockKey, fishButton.Length, DefaultList, Rules, Apply)
        {
            ShowAdIcon = (k, show) => { if (k < fishButton.Length) fishButton[k].DisableAdIcon(!show); },
        };
    }

    protected override void Start()
    {
        if (fishButton.Length > 0) fishButton[0].SetFish(true);
        _picker!.curIndex = 0;
        _picker.Load();
    }

    /// <summary>Bound to the buttons.</summary>
    public void ChangeFish(int index) => _picker?.Pick(index);

    void Apply(int i)
    {
        for (int k = 0; k < fishButton.Length; k++) fishButton[k].SetFish(k == i);
    }
}
