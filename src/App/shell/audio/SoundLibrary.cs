/*
 * Awake copies the listed groups into a dictionary, and GetClipFromName draws a random clip from
 * it for AudioManager, so names resolve only after Awake.
 */
namespace Vantor;

/// <summary>Named groups of sound clips for <see cref="AudioManager"/>; a random clip of a group is played.</summary>
public sealed class SoundLibrary : Component
{
    [Serializable]
    public sealed class SoundGroup
    {
        public string groupID = "";
        public AudioClip[] group = Array.Empty<AudioClip>();
    }

    public SoundGroup[] soundGroups = Array.Empty<SoundGroup>();
    public readonly Dictionary<string, AudioClip[]> groupDictionary = new();

    protected override void Awake()
    {
        foreach (var g in soundGroups)
        {
            // The first entry of a name is kept: with A, B, A, C only A and B can be played.
            if (groupDictionary.ContainsKey(g.groupID))
            {
                Debug.LogError($"Sound group '{g.groupID}' is listed twice; the groups after it are not registered");
                break;
            }
            groupDictionary.Add(g.groupID, g.group);
        }
    }

    public AudioClip? GetClipFromName(string name)
    {
        // An unknown name and an empty group both give null, which PlaySFX treats as nothing to
        // play.
        if (!groupDictionary.TryGetValue(name, out var clips) || clips.Length == 0) return null;
        return clips[Random.Range(0, clips.Length)];
    }
}
