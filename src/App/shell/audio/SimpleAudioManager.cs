namespace Vantor;

/// <summary>A second app-wide one-shot player; the newest one wins (the older component is removed).</summary>
public sealed class SimpleAudioManager : Component
{
    // an engine reset is a new run of the app
    static SimpleAudioManager() => FrameHooks.Reset.Add(() => Instance = null);

    public static SimpleAudioManager? Instance;
    public AudioSource? audioSouce;

    protected override void Awake()
    {
        if (Instance && Instance != this) Destroy(Instance);
        Instance = this;
        audioSouce = GetComponent<AudioSource>();
    }

    public void PlayerAudio(AudioClip? clip)
    {
        if (clip is null || audioSouce is null) return;
        audioSouce.PlayOneShot(clip);
    }

    public void PlayerAudio(AudioClip? clip, float volume)
    {
        if (clip is null || audioSouce is null) return;
        audioSouce.PlayOneShot(clip, volume);
    }
}
