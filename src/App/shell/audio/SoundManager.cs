namespace Vantor;

/// <summary>The app-wide one-shot sound player (the first one wins and lives for the whole run).</summary>
public sealed class SoundManager : Component
{
    // an engine reset is a new run of the app
    static SoundManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static SoundManager? Instance;
    public AudioSource? audioSource;

    protected override void Awake()
    {
        if (!Instance) Instance = this;
        else if (Instance != this) Destroy(gameObject);
        audioSource = GetComponent<AudioSource>();
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Plays the clip once on the shared source, over whatever plays.</summary>
    public void PlayerSound(AudioClip? clip)
    {
        if (clip is null || audioSource is null) return;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Plays the clip once after a delay (whole milliseconds); returns at once.</summary>
    public async void PlayerSoundDelay(AudioClip? clip, float seconds)
    {
        int ms = (int)(seconds * 1000f);
        if (ms > 0) await Task.Delay(ms);
        if (this) PlayerSound(clip);
    }

    public bool isPlaying => audioSource is not null && audioSource.isPlaying;
    public bool IsPlaying() => isPlaying;
    public void Stop() => audioSource?.Stop();
}
