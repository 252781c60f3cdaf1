namespace Vantor.Games.Darts;

/// <summary>
/// Keeps a dart ready: one on the first frame and a fresh one half a thrown dart's life after each throw, in the
/// look last picked. Plays the thud of a hit and the crowd's applause for a bull.
/// </summary>
public sealed class DartSpawner : Component
{
    public const float ApplauseDelay = 0.5f;

    public static DartSpawner? instance;
    static DartSpawner() => FrameHooks.Reset.Add(() => instance = null);

    public GameObject? dartPrefab;
    public Transform? spawnPos;
    public AudioSource? hitSource, applauseSource;
    /// <summary>Gives the applause's clip when the first bull asks for it (made behind the opening, not in the build).</summary>
    public Func<AudioClip>? applauseClip;
    /// <summary>What the build left making behind the opening; a closing game waits for it, so nothing outlives it.</summary>
    public SideWork? madeBehind;
    public BalloonMenu? menu;
    public int CurrentSkinIndex;
    /// <summary>Raised as the applause starts (the board's cheer listens).</summary>
    public Action? onApplause;

    /// <summary>The dart made last (the one waiting to be thrown, until it is).</summary>
    public Dart? LastDart { get; private set; }

    [NonSerialized] BalloonMenu? _listening;

    protected override void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        if (instance != this) return;
        if (menu is not null && menu)
        {
            menu.OnSwitchBaloon += Remember;
            _listening = menu;
        }
        SpawnDart();
    }

    // the next visit builds a new spawner: it must find the place free, not this closed scene's spawner
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (_listening is not null) _listening.OnSwitchBaloon -= Remember;
        _listening = null;
        madeBehind?.Join();
    }

    void Remember(int index) => CurrentSkinIndex = index;

    public Dart? SpawnDart()
    {
        if (dartPrefab is null || !dartPrefab) return null;
        var at = spawnPos is not null && spawnPos ? spawnPos.position : transform.position;
        var go = Instantiate(dartPrefab, at, dartPrefab.transform.rotation);
        var dart = go.GetComponent<Dart>();
        if (dart is null) return null;
        dart.menu = menu;
        dart.CurrentSkinIndex = CurrentSkinIndex;
        LastDart = dart;
        return dart;
    }

    /// <summary>Spawns the next dart after <paramref name="delay"/> seconds; the wait ends with this spawner's scene.</summary>
    public void SpawnNewDart(float delay) => StartCoroutine(SpawnAfter(delay));

    IEnumerator SpawnAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        SpawnDart();
    }

    public void PlayHit()
    {
        if (hitSource is not null && hitSource) hitSource.PlayOneShot(hitSource.clip);
    }

    public void Applaud()
    {
        if (applauseSource is not null && applauseSource) StartCoroutine(ApplaudAfter());
    }

    IEnumerator ApplaudAfter()
    {
        yield return new WaitForSeconds(ApplauseDelay);
        if (applauseSource is not null && applauseSource)
        {
            if (applauseSource.clip is null && applauseClip is not null) applauseSource.clip = applauseClip();
            applauseSource.Play();
        }
        onApplause?.Invoke();
    }
}
