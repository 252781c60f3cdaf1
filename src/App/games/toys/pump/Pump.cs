using Engine.UI;

namespace Vantor;

/// <summary>
/// A hand pump and its balloon. While a finger is held anywhere off the buttons, the handle goes up and down,
/// each stroke blowing the balloon a little bigger, until at the end of some stroke it passes the size drawn for
/// that moment and bursts. The balloon comes back after 150 frames, or on the continue button when that screen came up.
/// </summary>
public sealed class Pump : Component
{
    public const int ResetFrames = 150;

    public PopPuff? smoke;
    public GameObject? balloon;
    public GameObject? pumpHandle;
    public Transform? topPosition, bottomPosition;
    public float deflateTime = 0.5f;
    public float inflateTime = 0.5f;
    public AudioClip? audioPump, audioPop;
    public GameObject?[] skins = Array.Empty<GameObject?>();
    public BalloonMenu? balloonMenu;
    public GameObject? currentSkin;
    public SimpleAudioManager? audioManager;
    public Color balloonColour = Color.white;
    public bool inflating;
    public float scaleRoot = 1f;
    /// <summary>(shrink factor, grow factor) of the next stroke.</summary>
    public Vector2 rangeScale = new(0.9f, 1.5f);

    [NonSerialized] Sequence? _stroke;
    [NonSerialized] int _resetIn = -1;
    [NonSerialized] Button? _continue;

    /// <summary>Strokes completed since the scene opened (for the screen's own feedback).</summary>
    public int Strokes { get; private set; }
    public bool ResetPending => _resetIn >= 0;
    public bool BalloonShown => balloon is not null && balloon && balloon.activeSelf;

    protected override void Start()
    {
        if (balloonMenu is not null && balloonMenu) balloonMenu.OnSwitchBaloon = SwitchSkin;
        var ads = AdsTriggerManager.HasInstance ? AdsTriggerManager.Instance : null;
        _continue = ads?.continueButton;
        _continue?.onClick.AddListener(ResetBalloon);
        if (bottomPosition is not null && pumpHandle is not null && pumpHandle) bottomPosition.position = pumpHandle.transform.position;
        if (balloon is not null && balloon) scaleRoot = balloon.transform.localScale.X;
    }

    protected override void Update()
    {
        if (_resetIn >= 0 && --_resetIn < 0) ResetBalloon();
        if (TouchManager.Touching && !inflating && !TouchManager.IsPointerOverGameObject()) Stroke();
    }

    void Stroke()
    {
        if (pumpHandle is null || !pumpHandle || balloon is null || !balloon) return;
        if (topPosition is null || bottomPosition is null) return;
        inflating = true;
        Play(audioPump);
        var b = balloon.transform;
        float start = b.localScale.X;
        float shrunk = start * rangeScale.X, grown = start * rangeScale.Y;
        var h = pumpHandle.transform;
        _stroke = DOTween.Sequence()
            .Append(h.DOMoveY(topPosition.position.Y, deflateTime).SetEase(Ease.InOutSine))
            .Join(b.DOScale(shrunk, deflateTime).SetEase(Ease.InOutSine))
            .Append(h.DOMoveY(bottomPosition.position.Y, inflateTime).SetEase(Ease.InQuad))
            .Join(b.DOScale(grown, inflateTime).SetEase(Ease.OutBack))
            .OnComplete(OnCompletePump);
    }

    void OnCompletePump()
    {
        _stroke = null;
        Strokes++;
        rangeScale = new Vector2(Random.Range(0.8f, 0.9f), Random.Range(1.2f, 1.5f));
        float limit = Random.Range(2.5f, 3.5f);
        if (balloon is null || !balloon || limit >= balloon.transform.localScale.X)
        {
            inflating = false;
            return;
        }
        balloon.SetActive(false);
        smoke?.Play(balloonColour);
        Play(audioPop);
        GameDice_VibrationManager.VibrateOnce();
        // inflating stays set until the balloon is back, so no stroke starts on an empty nozzle
        if (ToyGates.AskContinueScreen()) return;
        _resetIn = ResetFrames;
    }

    public void ResetBalloon()
    {
        if (!this) return;
        _resetIn = -1;
        _stroke?.Kill();
        _stroke = null;
        if (balloon is not null && balloon)
        {
            balloon.transform.DOKill();
            balloon.SetActive(true);
            balloon.transform.localScale = new Vector3(scaleRoot, scaleRoot, scaleRoot);
        }
        if (bottomPosition is not null && pumpHandle is not null && pumpHandle) pumpHandle.transform.position = bottomPosition.position;
        inflating = false;
    }

    public void SwitchSkin(int index)
    {
        if (currentSkin is not null && currentSkin) currentSkin.SetActive(false);
        currentSkin = index >= 0 && index < skins.Length ? skins[index] : null;
        if (currentSkin is not null && currentSkin) currentSkin.SetActive(true);
    }

    void Play(AudioClip? clip)
    {
        if (clip is null) return;
        var player = audioManager is not null && audioManager ? audioManager : SimpleAudioManager.Instance;
        player?.PlayerAudio(clip);
    }

    protected override void OnDestroy()
    {
        _stroke?.Kill();
        _stroke = null;
        _resetIn = -1;
        _continue?.onClick.RemoveListener(ResetBalloon);
        _continue = null;
    }
}
