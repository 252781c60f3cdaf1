namespace Vantor;

/// <summary>A game scene's playlist: plays its tracks in random order through <see cref="AudioManager"/>.</summary>
public sealed class MusicManager : Component
{
    public AudioClip[] bgTracks = Array.Empty<AudioClip>();
    public float transitionInterval = 5f;
    public int lastTrackIndex = -1;

    protected override void Start() => PlayMusic();

    public void PlayMusic()
    {
        if (bgTracks.Length == 0) return;
        int index;
        // with a single track there is nothing else to pick, so it plays again
        do { index = Random.Range(0, bgTracks.Length); } while (index == lastTrackIndex && bgTracks.Length > 1);
        var track = bgTracks[index];
        if (AudioManager.instance) AudioManager.instance!.PlayMusic(track, 2f, 1f);
        lastTrackIndex = index;
        Invoke(nameof(PlayMusic), track.length + transitionInterval);
    }
}
