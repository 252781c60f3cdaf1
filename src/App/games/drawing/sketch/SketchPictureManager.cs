using Vantor;

namespace Vantor;

/// <summary>
/// The strip of sketch pictures: the first is free, every other one is unlocked for good by one rewarded advert.
/// The unlocked pictures are saved; the chosen one is not, so every visit starts on the first picture.
/// </summary>
public sealed class SketchPictureManager : Component
{
    public const string Key = "sketch_pictures_unlocked";
    public const string DefaultList = "true, false, false, false, false, false";

    public SketchPictureButton[] sketchButton = Array.Empty<SketchPictureButton>();
    public SketchChanger? sketchChanger;
    public AudioSource? oneShots;
    public AudioClip? chooseClip, unlockClip;

    [NonSerialized] ItemPicker? _picker;
    [NonSerialized] bool _stripChoosing;
    // which pictures were unlocked when last looked at, so a fresh unlock is heard
    [NonSerialized] bool[]? _heard;

    public bool[] isUnlocked => Picker.isUnlocked.ToArray();

    ItemPicker Picker => _picker ??= new ItemPicker(this, Key, sketchButton.Length, DefaultList,
        // a list saved by a build with fewer pictures is lengthened with locked flags, so every button has one
        new PickerRules { Padded = true, Flushed = true, BoundGuarded = true, PickUnlockedWrites = true }, Apply)
    {
        ShowAdIcon = (i, show) => { if (i >= 0 && i < sketchButton.Length) sketchButton[i].DisableAdIcon(!show); },
    };

    protected override void Start()
    {
        if (sketchButton.Length > 0) sketchButton[0].ChangeSketch(true);
        LoadData();
        _heard = Heard();
        if (sketchChanger is not null) sketchChanger.changed += OnSketchShown;
    }

    // a plain copy: a query over flags (a value type) had no ahead-of-time code and was compiled as the game opened
    bool[] Heard()
    {
        var flags = Picker.isUnlocked;
        var heard = new bool[Math.Min(sketchButton.Length, flags.Count)];
        for (int i = 0; i < heard.Length; i++) heard[i] = flags[i];
        return heard;
    }

    public void LoadData() => Picker.Load();
    public void SetData() => Picker.Save();

    public bool IsUnlocked(int index) => Picker.IsUnlocked(index);

    public void ChangeSketch(int index)
    {
        if (index < 0 || index >= sketchButton.Length) return;
        bool wasLocked = !Picker.IsUnlocked(index);
        if (!wasLocked && oneShots is not null && oneShots && chooseClip is not null) oneShots.PlayOneShot(chooseClip);
        Picker.Pick(index);
    }

    public void OnWatchAdsFinished(int index) => Picker.UnlockAndApply(index);

    /// <summary>The arrows may step onto a picture only once it is unlocked; a locked one offers its advert.</summary>
    public bool MayShow(int index)
    {
        if (index < 0 || index >= sketchButton.Length) return true;
        if (Picker.IsUnlocked(index)) return true;
        ChangeSketch(index);
        return false;
    }

    void Apply(int index)
    {
        if (_heard is null || _heard.Length != sketchButton.Length) _heard = Heard();
        if (index < _heard.Length && !_heard[index])
        {
            _heard[index] = true;
            if (oneShots is not null && oneShots && unlockClip is not null) oneShots.PlayOneShot(unlockClip);
        }
        _stripChoosing = true;
        for (int i = 0; i < sketchButton.Length; i++) if (i != index) sketchButton[i].ChangeSketch(false);
        sketchButton[index].ChangeSketch(true);
        _stripChoosing = false;
    }

    void OnSketchShown(int shown)
    {
        if (_stripChoosing) return;
        for (int i = 0; i < sketchButton.Length; i++) sketchButton[i].Highlight(i == shown);
    }
}
