namespace Vantor;

/// <summary>The hub music: one track chosen at random for the run, faded out while a game is open.</summary>
public sealed class BackgroundMusicManager : Component
{
    // an engine reset is a new run of the app
    static BackgroundMusicManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static BackgroundMusicManager? Instance;

    public AudioSource? audioSource;
    public AudioClip[] bgTracks = Array.Empty<AudioClip>();
    public int lastTrackIndex = -1;
    public float fadeDuration = 1f;
    public float maxVolume = 0.7f;

    protected override void Awake()
    {
        if (!Instance) Instance = this;
        else if (Instance != this) { Destroy(gameObject); return; }
        if (FindObjectsOfType<BackgroundMusicManager>().Length < 2) DontDestroyOnLoad(gameObject);
        else Destroy(gameObject);
    }

    Task<AudioClip>? _coming;

    /// <summary>
    /// Starts making the track once the hub is up and idle, then plays it as <see cref="PlayWhenReady"/> does. Made at
    /// start-up, its synthesis slowed the first hub frame, and a game opened first would wait for it as it loads.
    /// </summary>
    public void MakeWhenHubIdle(Func<Task<AudioClip>> make) =>
        IdleWork.Add(() =>
        {
            // started after this manager's Start, so it plays from Update when done, however soon that is
            if (this && _coming is null) _coming = make();
        });

    /// <summary>Takes the track being made; it is added to the tracks, and played, once it is ready.</summary>
    public void PlayWhenReady(Task<AudioClip> track)
    {
        if (track.IsCompletedSuccessfully) { bgTracks = new[] { track.Result }; return; }
        _coming = track;
    }

    protected override void Update()
    {
        if (_coming is not { IsCompleted: true } done) return;
        _coming = null;
        if (!done.IsCompletedSuccessfully) return;
        bgTracks = new[] { done.Result };
        if (Instance != this || audioSource is null || audioSource.clip is not null) return;
        if (!Vantor.GameFlow.isCounterPlayingTime) { Start(); return; }
        // a game opened before the tune was ready: it waits, faded out, for the hub
        lastTrackIndex = 0;
        DOTween.Kill(audioSource);
        audioSource.clip = bgTracks[0];
        audioSource.volume = 0f;
        audioSource.Play();
    }

    protected override void Start()
    {
        if (Instance != this || bgTracks.Length == 0) return;
        int index;
        do { index = Random.Range(0, bgTracks.Length); } while (index == lastTrackIndex && bgTracks.Length > 1);
        PlayMusic(bgTracks[index], maxVolume);
        lastTrackIndex = index;
    }

    public void PlayMusic(AudioClip? clip, float volume)
    {
        if (audioSource is null) return;
        audioSource.clip = clip;
        audioSource.volume = volume;
        if (clip is not null) audioSource.Play();
        if (gameObject.activeInHierarchy) StartCoroutine(FadeMusic(maxVolume));
    }

    /// <summary>Starts a volume tween to <paramref name="toVolume"/>; the task itself ends a frame later.</summary>
    public IEnumerator FadeMusic(float toVolume)
    {
        if (audioSource is not null)
        {
            var src = audioSource;
            DOTween.Kill(src);
            DOTween.To(() => src.volume, v => src.volume = v, toVolume, fadeDuration).SetTarget(src).SetUpdate(true);
        }
        yield return null;
    }

    public void FadeInMusic() { if (gameObject.activeInHierarchy) StartCoroutine(FadeMusic(maxVolume)); }
    public void FadeOutMusic() { if (gameObject.activeInHierarchy) StartCoroutine(FadeMusic(0f)); }

    protected override void OnDestroy() { if (Instance == this) Instance = null; }
}
