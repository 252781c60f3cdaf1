/*
 * Awake builds the child audio sources, and the Play methods then drive them. PlayMusic and
 * PlayAmbience each switch between a pair of sources and give both to the CrossFade coroutine,
 * which sets their volumes frame by frame. Effects are asked for by name, and the SoundLibrary on
 * the same object turns the name into a clip. The static instance is the scene's access point,
 * used by MusicManager among others.
 */
namespace Vantor;

/// <summary>
/// A game scene's sound front: two cross-fading music sources, two ambience sources, and effect, looping-effect and
/// collision-effect sources, all routed to one mixer group. Effects are named groups of its <see cref="SoundLibrary"/>.
/// </summary>
public sealed class AudioManager : Component
{
    // an engine reset is a new run of the app
    static AudioManager() => FrameHooks.Reset.Add(() => instance = null);

    public static AudioManager? instance;

    public AudioMixerGroup? mixer;
    /// <summary>
    /// The entries are null until Awake has filled them, so PlayMusic and PlayAmbience must not be
    /// called earlier.
    /// </summary>
    public AudioSource[] musicSources = new AudioSource[2];
    public AudioSource[] ambienceSources = new AudioSource[2];
    public AudioSource? sfxSources;
    public AudioSource? loopingSFXSource;
    public AudioSource? collisionSFXSource;
    public int activeMusicSourceIndex;
    public int activeAmbienceSourceIndex;
    public float volume = 0.7f;
    public SoundLibrary? library;

    protected override void Awake()
    {
        // The first live manager wins. A duplicate destroys its whole object and returns before it
        // makes any sources.
        if (!instance) instance = this;
        else if (instance != this) { Destroy(gameObject); return; }
        // Null when the object has no SoundLibrary; PlaySFX then finds no clip and plays nothing.
        library = GetComponent<SoundLibrary>();
        for (int i = 0; i < 2; i++)
        {
            musicSources[i] = MakeSource("Music Sources " + (i + 1));
            musicSources[i].volume = 0.7f;
            // Music does not loop, because MusicManager schedules the next track itself from the
            // clip's length.
            musicSources[i].loop = false;
            ambienceSources[i] = MakeSource("Ambience Source " + (i + 1));
            ambienceSources[i].loop = true;
        }
        sfxSources = MakeSource("SFX Source");
        loopingSFXSource = MakeSource("Looping SFX Source");
        collisionSFXSource = MakeSource("Collision SFX Source");
    }

    AudioSource MakeSource(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var s = go.AddComponent<AudioSource>();
        // The mixer group is read once, as the source is made, so it must be set before Awake; a
        // later change of the field does not reach existing sources.
        s.outputAudioMixerGroup = mixer;
        s.playOnAwake = false;
        return s;
    }

    /// <summary>
    /// The check keeps a destroyed duplicate from clearing the reference to the manager in use.
    /// </summary>
    protected override void OnDestroy() { if (instance == this) instance = null; }

    public void PlayMusic(AudioClip? clip, float volume, float fadeDuration)
    {
        // Flips between 0 and 1, so the first call plays on source 1 and the next on source 0,
        // while the other source holds the outgoing track.
        activeMusicSourceIndex = 1 - activeMusicSourceIndex;
        var now = musicSources[activeMusicSourceIndex];
        var old = musicSources[1 - activeMusicSourceIndex];
        now.clip = clip;
        this.volume = volume;
        // With a null clip nothing new starts but the fade still runs, so the outgoing music sinks
        // to silence.
        if (clip is not null) now.Play();
        StartCoroutine(CrossFade(now, old, fadeDuration, c => c, c => 1f - c));
    }

    public void PlayAmbience(AudioClip? clip, float volume, float fadeDuration)
    {
        activeAmbienceSourceIndex = 1 - activeAmbienceSourceIndex;
        var now = ambienceSources[activeAmbienceSourceIndex];
        var old = ambienceSources[1 - activeAmbienceSourceIndex];
        now.clip = clip;
        this.volume = volume;
        if (clip is not null) now.Play();
        StartCoroutine(CrossFade(now, old, fadeDuration, c => c * volume, c => 1f + (volume - 1f) * c));
    }

    /// <summary>
    /// Moves progress from 0 to 1 over the duration and lets the two functions turn it into
    /// volumes. With a duration of 1 and frames of 0.25 seconds it takes four steps.
    /// </summary>
    static IEnumerator CrossFade(AudioSource now, AudioSource old, float duration, Func<float, float> newVolume, Func<float, float> oldVolume)
    {
        float p = 0f;
        while (true)
        {
            // A zero or negative duration counts as complete at once, which avoids dividing by
            // zero and sets the final volumes on the first step.
            p += duration <= 0f ? 1f : Time.deltaTime / duration;
            // Clamped so that a long last frame, say a progress of 1.3, still ends on exactly the
            // volumes for 1.
            float c = Mathf.Clamp01(p);
            now.volume = newVolume(c);
            old.volume = oldVolume(c);
            if (p >= 1f) yield break;
            yield return null;
        }
    }

    public void PlaySFX(string name, float volume)
    {
        var clip = library?.GetClipFromName(name);
        if (clip is null || sfxSources is null) return;
        // PlayOneShot lets effects overlap on the one source, unlike the looping and collision
        // effects, where a new clip replaces the old.
        sfxSources.PlayOneShot(clip, volume);
    }

    public void StopSFX() => sfxSources?.Stop();

    public void PlayLoopingSFX(string name, float volume)
    {
        if (loopingSFXSource is null) return;
        loopingSFXSource.clip = library?.GetClipFromName(name);
        loopingSFXSource.volume = volume;
        loopingSFXSource.loop = true;
        loopingSFXSource.Play();
    }

    public void SetLoopingSFXVolume(float volume) { if (loopingSFXSource is not null) loopingSFXSource.volume = volume; }
    public void StopLoopingSFX() => loopingSFXSource?.Stop();

    public void PlayCollisionSFX(string name, float volume)
    {
        if (collisionSFXSource is null) return;
        collisionSFXSource.clip = library?.GetClipFromName(name);
        collisionSFXSource.volume = volume;
        // Stopped first so that a repeated collision restarts the sound from its beginning.
        collisionSFXSource.Stop();
        collisionSFXSource.Play();
    }

    public void StopCollisionSFX() => collisionSFXSource?.Stop();
    public bool IsPlayingCollisionSFX() => collisionSFXSource is not null && collisionSFXSource.isPlaying;
}
