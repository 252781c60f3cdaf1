namespace Engine;

/// <summary>
/// Plays clips from a game object. <see cref="Play"/> plays <see cref="clip"/> (restarting it), and what it plays is
/// what <see cref="isPlaying"/>, <see cref="time"/> and <see cref="Pause"/> speak of; <see cref="PlayOneShot"/> layers
/// extra sounds on top that simply run out. Everything the source plays stops when it is disabled or destroyed.
/// Sounds play in real time: <see cref="Time.timeScale"/> does not slow them, <see cref="pitch"/> does.
/// </summary>
public class AudioSource : Component
{
    AudioClip? _clip;
    float _volume = 1f, _pitch = 1f, _pan, _spatialBlend;
    int _priority = 128;
    AudioVoice? _main;
    List<AudioVoice> _oneShots = new();
    double _pendingPosition;
    bool _warnedInactive, _warnedNoClip;

    static AudioSource() => AudioEngine.Install();

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops what <see cref="Play"/> started.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
            _pendingPosition = 0;
        }
    }

    /// <summary>Loudness 0..1.</summary>
    public float volume { get => _volume; set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; }

    /// <summary>Playback rate: 2 plays an octave up and twice as fast; -3..3, negative plays backwards.</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsFinite(value) ? Math.Clamp(value, -3f, 3f) : 1f; }

    /// <summary>Stereo balance, -1 (left) .. 1 (right).</summary>
    public float panStereo { get => _pan; set => _pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f; }

    public bool loop { get; set; }
    /// <summary>Silences the source while it keeps playing on.</summary>
    public bool mute { get; set; }
    /// <summary>Plays <see cref="clip"/> each time the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;
    /// <summary>Keeps playing while <see cref="AudioListener.pause"/> is set (menu sounds over a paused game).</summary>
    public bool ignoreListenerPause { get; set; }
    public bool ignoreListenerVolume { get; set; }

    /// <summary>0 is most important, 256 least; when too many sounds play at once the least important give way.</summary>
    public int priority { get => _priority; set => _priority = Math.Clamp(value, 0, 256); }

    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>Accepted for 3D sound; everything is heard flat (2D), wherever it is.</summary>
    public float spatialBlend { get => _spatialBlend; set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    public float minDistance { get; set; } = 1f;
    public float maxDistance { get; set; } = 500f;
    public float dopplerLevel { get; set; } = 1f;

    /// <summary>True while the clip started by <see cref="Play"/> is playing or waiting out its delay; false while paused.</summary>
    public bool isPlaying => _main is { finished: false, paused: false };

    /// <summary>Playback position in seconds. Setting it seeks; set while stopped, the next <see cref="Play"/> starts there.</summary>
    public float time
    {
        get => _clip is null ? 0f : (float)((_main?.position ?? _pendingPosition) / _clip.frequency);
        set => timeSamples = _clip is null || !float.IsFinite(value) ? 0 : (int)Math.Round(value * (double)_clip.frequency);
    }

    /// <summary>Playback position in sample frames.</summary>
    public int timeSamples
    {
        get => (int)(_main?.position ?? _pendingPosition);
        set
        {
            int n = _clip?.samples ?? 0;
            double p = n == 0 ? 0 : Math.Clamp(value, 0, n - 1);
            if (_main is not null) { _main.position = p; _main.gainL = _main.gainR = 0f; }
            else _pendingPosition = p;
        }
    }

    /// <summary>Plays <see cref="clip"/> from the start (or from a <see cref="time"/> set while stopped); resumes it when paused.</summary>
    public void Play() => StartMain(0.0, AudioPlayKind.Play);

    /// <summary>Plays <see cref="clip"/> after <paramref name="delay"/> seconds (real time).</summary>
    public void PlayDelayed(float delay) => StartMain(float.IsFinite(delay) ? Math.Max(0f, delay) : 0f, AudioPlayKind.PlayDelayed);

    /// <summary>Plays <paramref name="clip"/> once on top of whatever else plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!clip.IsAlive()) { Debug.LogWarning("PlayOneShot was given no clip.", this); return; }
        if (!CanPlay()) return;
        var v = new AudioVoice(clip!, this, oneShot: true) { volumeScale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f };
        AudioLog.Record(clip!, volume * v.volumeScale, pitch, AudioPlayKind.OneShot, this);
        _oneShots.RemoveAll(o => o.finished);
        if (AudioEngine.Start(v)) _oneShots.Add(v);
    }

    /// <summary>Stops what <see cref="Play"/> started and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in _oneShots) AudioEngine.Stop(v);
        _oneShots.Clear();
        _pendingPosition = 0;
    }

    public void Pause()
    {
        if (_main is not null) _main.paused = true;
        foreach (var v in _oneShots) v.paused = true;
    }

    public void UnPause()
    {
        if (_main is not null) _main.paused = false;
        foreach (var v in _oneShots) v.paused = false;
    }

    /// <summary>
    /// Plays a clip once at a place, without a source: it is heard to the end even if the caller is destroyed
    /// or the scene changes. (Position is accepted; everything is heard flat.)
    /// </summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (!clip.IsAlive()) { Debug.LogWarning("PlayClipAtPoint was given no clip."); return; }
        float vol = float.IsFinite(volume) ? Math.Max(0f, volume) : 1f;
        AudioLog.Record(clip!, vol, 1f, AudioPlayKind.AtPoint, null);
        AudioEngine.Start(new AudioVoice(clip!, null, oneShot: true) { volumeScale = vol });
    }

    protected override void OnEnable()
    {
        if (playOnAwake && _clip.IsAlive()) Play();
    }

    protected override void OnDisable() => StopAllVoices();

    protected override void OnDestroy() => StopAllVoices();

    protected override void OnCloned(Component original)
    {
        // the copy plays nothing yet: sounds belong to the source that started them
        _main = null;
        _oneShots = new List<AudioVoice>();
        _pendingPosition = 0;
    }

    internal void StopAllVoices() => Stop();

    internal void VoiceEnded(AudioVoice v)
    {
        if (ReferenceEquals(v, _main)) { _main = null; _pendingPosition = 0; }
        else _oneShots.Remove(v);
    }

    void StartMain(double delay, AudioPlayKind kind)
    {
        if (!_clip.IsAlive())
        {
            if (!_warnedNoClip) { _warnedNoClip = true; Debug.LogWarning("The audio source has no clip to play.", this); }
            return;
        }
        if (!CanPlay()) return;
        if (_main is { paused: true } && delay == 0)
        {
            _main.paused = false;
            return;
        }
        double start = _main is null ? _pendingPosition : 0;
        StopMain();
        var v = new AudioVoice(_clip!, this, oneShot: false) { position = start, delay = delay };
        AudioLog.Record(_clip!, volume, pitch, kind, this);
        if (AudioEngine.Start(v)) _main = v;
        _pendingPosition = 0;
    }

    void StopMain()
    {
        if (_main is null) return;
        AudioEngine.Stop(_main);
        _main = null;
    }

    bool CanPlay()
    {
        if (IsDestroyed) return false;
        if (enabled && gameObject.activeInHierarchy) return true;
        if (!_warnedInactive)
        {
            _warnedInactive = true;
            Debug.LogWarning("Cannot play a disabled audio source.", this);
        }
        return false;
    }
}
