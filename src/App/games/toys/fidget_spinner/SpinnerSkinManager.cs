namespace Vantor.Games.Spinner;

/// <summary>
/// The spinner's skin picker: seven skins, the first free, the others unlocked by a rewarded advert. The unlock
/// list is kept; the skin worn is not, so each visit starts with the first one.
/// </summary>
public sealed class SpinnerSkinManager : Component
{
    public const string Key = "fidget_spinner_unlocked";
    public const string Default = "true, false, false, false, false, false, false";

    public SpinnerSkinButton[] skinButton = Array.Empty<SpinnerSkinButton>();
    [NonSerialized] ItemPicker? _picker;

    public IReadOnlyList<bool> isUnlocked => Picker.isUnlocked;
    public int curIndex => Picker.curIndex;

    ItemPicker Picker => _picker ??= new ItemPicker(this, Key, skinButton.Length, Default,
        new PickerRules { Padded = true, Flushed = true, BoundGuarded = true, RepeatGuarded = false, PickUnlockedWrites = true }, Apply)
    {
        ShowAdIcon = (i, show) => { if (i < skinButton.Length) skinButton[i].DisableAdIcon(!show); },
    };

    protected override void Start()
    {
        if (skinButton.Length > 0) skinButton[0].SetSkin(true);
        Picker.curIndex = 0;
        Debug.Log($"Fidget spinner skins: {PlayerPrefs.GetString(Key, Default)}");
        Picker.Load();
    }

    public void ChangeSkin(int index)
    {
        if (index < 0 || index >= skinButton.Length) return;
        Picker.curIndex = index;
        Picker.Pick(index);
    }

    void Apply(int index)
    {
        for (int k = 0; k < skinButton.Length; k++) skinButton[k].SetSkin(k == index);
    }
}
