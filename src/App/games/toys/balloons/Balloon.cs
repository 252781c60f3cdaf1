using Engine.UI;

namespace Vantor;

/// <summary>
/// One balloon of the balloon screen. A touch pops it with a bang and a puff; a popped balloon takes no more
/// touches until it is recovered with a new colour. Its skin follows the variant picked in the menu.
/// </summary>
public sealed class Balloon : PoppableObj
{
    public AudioClip? audioPop;
    public PopPuff? smoke;
    /// <summary>One skin object per variant; an empty entry means no skin (the plain balloon).</summary>
    public GameObject?[] skins = Array.Empty<GameObject?>();
    public SimpleAudioManager? audioManager;
    public GameObject? currentSkin;
    /// <summary>Shown and hidden with the balloon (its string).</summary>
    public GameObject[] decor = Array.Empty<GameObject>();
    public Color colour = Color.white;

    [NonSerialized] TouchDetector2D? _pressSource;

    /// <summary>The balloon is intact.</summary>
    public bool IsActive => img is not null && img && img.enabled;

    // a finger landing on a balloon pops it at once, even a quick tap that is gone before the next frame
    protected override void Start()
    {
        base.Start();
        _pressSource = touchDetector;
        if (_pressSource is not null) _pressSource.OnStartHold += OnPressed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_pressSource is not null) _pressSource.OnStartHold -= OnPressed;
        _pressSource = null;
    }

    void OnPressed(Vector3 _) => Pop();

    public override void Recover(Sprite sprite)
    {
        if (img is null || !img) return;
        img.enabled = true;
        img.sprite = sprite;
        foreach (var d in decor) if (d) d.SetActive(true);
        if (currentSkin is not null && currentSkin) currentSkin.SetActive(true);
    }

    public override void Pop()
    {
        if (ToyGates.Waiting) return;
        // the detector keeps reporting a finger resting where the balloon was; only the first touch pops it
        if (!IsActive) return;
        img!.enabled = false;
        foreach (var d in decor) if (d) d.SetActive(false);
        if (currentSkin is not null && currentSkin) currentSkin.SetActive(false);
        smoke?.Play(colour);
        var player = audioManager is not null && audioManager ? audioManager : SimpleAudioManager.Instance;
        player?.PlayerAudio(audioPop);
        GameDice_VibrationManager.VibrateOnce();
        OnPop?.Invoke();
    }

    public void SwitchSkin(int index)
    {
        if (currentSkin is not null && currentSkin) currentSkin.SetActive(false);
        currentSkin = index >= 0 && index < skins.Length ? skins[index] : null;
        if (currentSkin is not null && currentSkin && IsActive) currentSkin.SetActive(true);
    }
}
