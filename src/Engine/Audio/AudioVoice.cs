namespace Engine;

/// <summary>
/// One sound being played: a clip, where in it playback is, and what sets its level. A voice started by a source
/// reads the source's volume, pitch, mute, pan and group live, so changes are heard at once.
/// </summary>
internal sealed class AudioVoice
{
    static long s_order;

    public readonly AudioClip clip;
    /// <summary>The source it belongs to; null for a free voice (played at a point) or one fading out after a stop.</summary>
    public AudioSource? owner;
    public readonly bool oneShot;
    public readonly long order = ++s_order;
    public readonly int startFrame = Time.frameCount;

    public float volumeScale = 1f;
    public double position;
    public double delay;
    public bool paused, finished, stopping;
    public int priority = 128;

    // level while mixing; the first block of a voice that starts mid-clip ramps up from silence
    public float gainL, gainR;
    public bool primed;

    // settings of a voice with no source
    public float freePitch = 1f, freePan;
    public AudioMixerGroup? freeGroup;
    public bool freeIgnoresPause;

    public AudioVoice(AudioClip clip, AudioSource? owner, bool oneShot)
    {
        this.clip = clip;
        this.owner = owner;
        this.oneShot = oneShot;
        if (owner is not null) priority = owner.priority;
    }

    public float pitch => owner?.pitch ?? freePitch;
    public bool loop => owner is not null && !oneShot && owner.loop;
    public bool ignoresListenerPause => owner?.ignoreListenerPause ?? freeIgnoresPause;

    /// <summary>Left and right gains the voice should be heard at now.</summary>
    public (float l, float r) TargetGains()
    {
        if (stopping) return (0f, 0f);
        float v, pan;
        AudioMixerGroup? group;
        bool ignoreListenerVolume = false;
        if (owner is not null)
        {
            v = owner.mute ? 0f : owner.volume * volumeScale;
            pan = owner.panStereo;
            group = owner.outputAudioMixerGroup;
            ignoreListenerVolume = owner.ignoreListenerVolume;
        }
        else
        {
            v = volumeScale; pan = freePan; group = freeGroup;
        }
        if (group is not null) v *= group.IsAlive() ? group.gain : 1f;
        if (!ignoreListenerVolume) v *= AudioListener.volume;
        return (v * (pan > 0f ? 1f - pan : 1f), v * (pan < 0f ? 1f + pan : 1f));
    }

    /// <summary>Moves playback on by <paramref name="frames"/> clip frames (negative when pitch is); false once a one-time voice ran out.</summary>
    public bool Move(double frames)
    {
        int n = clip.samples;
        if (n == 0) return false;
        position += frames;
        if (position >= n - 1e-3 || position < 0)
        {
            if (!loop) { position = position < 0 ? 0 : n; return false; }
            position %= n;
            if (position < 0) position += n;
            if (position >= n - 1e-3) position = 0;
        }
        return true;
    }
}
