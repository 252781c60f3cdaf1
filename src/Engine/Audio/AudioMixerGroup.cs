namespace Engine;

/// <summary>
/// A channel strip of an <see cref="AudioMixer"/>: sources routed here are scaled by its volume (in decibels) and by
/// every parent's volume up to the master, so turning the "Music" group down turns down everything under it.
/// </summary>
public sealed class AudioMixerGroup : EngineAsset
{
    float _baseDb;
    float? _overrideDb;

    public AudioMixer audioMixer { get; }
    /// <summary>The group this one feeds into; null for the mixer's master.</summary>
    public AudioMixerGroup? parent { get; }

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, float volumeDb)
    {
        audioMixer = mixer;
        this.name = name;
        this.parent = parent;
        _baseDb = AudioMixer.ClampDb(volumeDb);
    }

    /// <summary>
    /// The group's own level in dB (-80 is silent, 0 unchanged, up to +20). Setting it changes the level an exposed
    /// parameter returns to on <see cref="AudioMixer.ClearFloat"/>; while a parameter holds a value, that value is heard.
    /// </summary>
    public float volume
    {
        get => _overrideDb ?? _baseDb;
        set => _baseDb = AudioMixer.ClampDb(value);
    }

    internal float baseVolume => _baseDb;
    internal void SetOverride(float? db) => _overrideDb = db is null ? null : AudioMixer.ClampDb(db.Value);

    /// <summary>"Master/Music/UI": the names from the master down.</summary>
    public string path => parent is null ? name : parent.path + "/" + name;

    /// <summary>The linear gain a source in this group gets: this group's and all parents' volumes multiplied.</summary>
    public float gain
    {
        get
        {
            float g = 1f;
            for (var cur = this; cur is not null; cur = cur.parent) g *= Synth.DbToGain(cur.volume);
            return g;
        }
    }
}
