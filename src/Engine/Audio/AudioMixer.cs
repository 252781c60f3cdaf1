namespace Engine;

/// <summary>
/// A tree of <see cref="AudioMixerGroup"/>s under a master group, with named parameters exposed to code that
/// control a group's volume in decibels: <c>mixer.SetFloat("MusicVolume", -10f)</c>. -80 dB is silence.
/// </summary>
public sealed class AudioMixer : EngineAsset
{
    public const float MinDb = -80f, MaxDb = 20f;

    readonly List<AudioMixerGroup> _groups = new();
    readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixerGroup master { get; }
    public IReadOnlyList<AudioMixerGroup> groups => _groups;
    public IEnumerable<string> exposedParameters => _exposed.Keys;

    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        master = new AudioMixerGroup(this, "Master", null, 0f);
        _groups.Add(master);
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDb = 0f)
    {
        if (parent is not null && parent.audioMixer != this)
        {
            Debug.LogError($"Mixer '{this.name}': group '{name}' cannot hang under '{parent.name}' of another mixer; it goes under the master.");
            parent = null;
        }
        var g = new AudioMixerGroup(this, name, parent ?? master, volumeDb);
        _groups.Add(g);
        return g;
    }

    /// <summary>The first group with exactly this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => _groups.FirstOrDefault(g => g.name == name);

    /// <summary>Groups whose path ("Master/Music") contains <paramref name="subPath"/>, master first.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
        => _groups.Where(g => g.path.Contains(subPath ?? "", StringComparison.Ordinal)).ToArray();

    /// <summary>Makes <paramref name="parameter"/> control <paramref name="group"/>'s volume.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (string.IsNullOrEmpty(parameter) || group is null || group.audioMixer != this)
        {
            Debug.LogError($"Mixer '{name}': cannot expose '{parameter}' for a group that is not part of this mixer.");
            return;
        }
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed volume in dB (clamped to -80..20). False, with an error logged, for an unknown name or a non-number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_exposed.TryGetValue(name ?? "", out var g))
        {
            Debug.LogError($"Mixer '{this.name}' has no exposed parameter '{name}'.");
            return false;
        }
        if (!float.IsFinite(value))
        {
            Debug.LogError($"Mixer '{this.name}': '{value}' is not a volume for '{name}'; it is left as it was.");
            return false;
        }
        g.SetOverride(value);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        if (_exposed.TryGetValue(name ?? "", out var g)) { value = g.volume; return true; }
        value = 0f;
        return false;
    }

    /// <summary>Lets go of a value set by <see cref="SetFloat"/>: the group returns to its own volume.</summary>
    public bool ClearFloat(string name)
    {
        if (!_exposed.TryGetValue(name ?? "", out var g)) return false;
        g.SetOverride(null);
        return true;
    }

    internal static float ClampDb(float db) => float.IsNaN(db) ? 0f : Math.Clamp(db, MinDb, MaxDb);
}
