using Engine.UI;
using Platform.Injection;

namespace Vantor;

/// <summary>
/// The variant picker several toys share: one button per variant, an advert badge on each locked one, a
/// rewarded advert to unlock it. It only announces the chosen variant through <see cref="OnSwitchBaloon"/>;
/// each toy decides what a variant means. The unlocks are kept per scene; the choice starts afresh every visit.
/// </summary>
public sealed class BalloonMenu : Component
{
    public const string KeySuffix = "_unlocked";

    public Button[] btnBalloons = Array.Empty<Button>();
    public GameObject[] iconVideo = Array.Empty<GameObject>();
    /// <summary>Optional ring around the current variant's button.</summary>
    public GameObject[] highlight = Array.Empty<GameObject>();
    [Inject] public GameFlow? gameFlow;

    /// <summary>Raised with the index of a newly chosen variant (never at start).</summary>
    public Action<int>? OnSwitchBaloon;

    [NonSerialized] ItemPicker? _picker;

    // a pick of the variant on show is dropped; an unlocked pick still writes the (unchanged) list
    static readonly PickerRules Rules = new() { Padded = true, Flushed = false, BoundGuarded = false, RepeatGuarded = true };

    public IReadOnlyList<bool> isUnlocked => _picker?.isUnlocked ?? Array.Empty<bool>();
    public int curIndex => _picker?.curIndex ?? 0;
    public int ItemCount => btnBalloons.Length;
    public string UnlockKey => _picker?.Key ?? KeyFor(SceneName);

    public static string KeyFor(string sceneName) => sceneName + KeySuffix;

    // the list follows the game's scene name; a scene opened outside the game flow falls back on its own name,
    // so two toys never end up sharing one list under a bare "_unlocked"
    string SceneName
    {
        get
        {
            var current = gameFlow is not null && gameFlow ? gameFlow.CurrentSceneName : null;
            if (!string.IsNullOrEmpty(current)) return current;
            return gameObject.scene.name ?? "";
        }
    }

    protected override void Awake()
    {
        _picker = new ItemPicker(this, KeyFor(SceneName), btnBalloons.Length, null, Rules, SwitchBalloon)
        {
            ShowAdIcon = (i, show) => { if (i >= 0 && i < iconVideo.Length && iconVideo[i]) iconVideo[i].SetActive(show); },
        };
    }

    protected override void Start()
    {
        _picker!.Load();
        ShowHighlight(0);
    }

    /// <summary>Bound to the variant buttons.</summary>
    public void OnButtonSwitchBaloon(int i) => _picker?.Pick(i);

    public bool IsUnlocked(int i) => _picker is not null && _picker.IsUnlocked(i);

    // a variant the scene has no button for is never announced, so no toy indexes past its own arrays
    void SwitchBalloon(int i)
    {
        if (i < 0 || i >= btnBalloons.Length) return;
        ShowHighlight(i);
        OnSwitchBaloon?.Invoke(i);
    }

    void ShowHighlight(int i)
    {
        for (int k = 0; k < highlight.Length; k++)
            if (highlight[k]) highlight[k].SetActive(k == i);
    }
}
