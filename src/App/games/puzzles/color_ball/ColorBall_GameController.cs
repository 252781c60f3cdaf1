namespace Vantor.Games.PaintBall;

/// <summary>
/// The paint puzzle's hub for the ball, its sounds and the skin in use; the first controller to wake is the one
/// the ball, the buttons and the touch blocker talk to.
/// </summary>
public sealed partial class ColorBall_GameController : Component
{
    static ColorBall_GameController? s_instance;

    public static ColorBall_GameController? Instance => s_instance is not null && s_instance ? s_instance : null;

    public ColorBall? _player;
    public ColorBall_SoundManager? MySoundManager;
    public ColorBallMapGenerator? _mapGenerator;
    public AudioClip? _audioClipSliding, _audioClipCollideBlock;

    public ColorBall? Player => _player;

    static ColorBall_GameController() => FrameHooks.Reset.Add(() => s_instance = null);

    protected override void Awake()
    {
        if (Instance == null) s_instance = this;
    }

    protected override void OnDestroy()
    {
        _skinSequence?.Kill();
        if (s_instance == this) s_instance = null;
    }

    public void PlaySlidingSFX() => MySoundManager?.PlaySlidingSFX(_audioClipSliding);

    public void StopSlidingSFX() => MySoundManager?.StopSlidingSFX();

    public void PlayCollideBlockSFX() => MySoundManager?.PlaySFX(_audioClipCollideBlock);
}
