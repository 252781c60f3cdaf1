namespace Vantor;

/// <summary>
/// The table looks picker: the first look is free, the others unlock with a rewarded advert and stay
/// unlocked; the table opens on the first look at every visit.
/// </summary>
public sealed class PoolTableApperanceManager : Component
{
    public const string UnlockKey = "pool_table_unlocked";
    public const string DefaultList = "true, false, false, false, false, false, false";

    public PoolTableApperanceButton[] apperanceButton = Array.Empty<PoolTableApperanceButton>();
    [NonSerialized] ItemPicker? _picker;

    public ItemPicker Picker => _picker ??= new ItemPicker(this, UnlockKey, apperanceButton.Length, DefaultList,
        new PickerRules { Padded = false, Flushed = true, BoundGuarded = true, RepeatGuarded = false, PickUnlockedWrites = true },
        OnWatchAdsFinished)
    {
        ShowAdIcon = (i, show) => { if (i >= 0 && i < apperanceButton.Length && apperanceButton[i]) apperanceButton[i].DisableAdIcon(!show); },
    };

    public IReadOnlyList<bool> isUnlocked => Picker.isUnlocked;
    public int curIndex => Picker.curIndex;

    protected override void Start()
    {
        if (apperanceButton.Length > 0 && apperanceButton[0]) apperanceButton[0].SetMaterial(true);
        Picker.curIndex = 0;
        Picker.Load();
    }

    /// <summary>Bound to the look buttons.</summary>
    public void Pick(int index)
    {
        SimpleAudioManager.Instance?.PlayerAudio(Synth.SoftPop(1.1f));
        Picker.Pick(index);
    }

    /// <summary>Applies look <paramref name="index"/>: only its button shows as chosen.</summary>
    void OnWatchAdsFinished(int index)
    {
        for (int i = 0; i < apperanceButton.Length; i++)
            if (apperanceButton[i]) apperanceButton[i].SetMaterial(i == index);
    }
}
