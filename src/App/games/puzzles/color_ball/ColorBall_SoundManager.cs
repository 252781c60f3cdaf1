namespace Vantor.Games.PaintBall;

/// <summary>The ball's sounds: one source for the rolling and a few for the one-shot sounds.</summary>
public sealed partial class ColorBall_SoundManager : Component
{
    public AudioSource? _audioSourceSliding;
    public List<AudioSource> _listAudioSource = new();

    /// <summary>Plays the rolling sound once; a slide that starts while it still plays lets it run on.</summary>
    public void PlaySlidingSFX(AudioClip? clip)
    {
        if (_audioSourceSliding == null || clip == null || _audioSourceSliding.isPlaying) return;
        _audioSourceSliding.clip = clip;
        _audioSourceSliding.loop = false;
        _audioSourceSliding.Play();
    }

    public void StopSlidingSFX() => _audioSourceSliding?.Stop();

    /// <summary>Plays on the first free source, or on the first one when all are busy.</summary>
    public void PlaySFX(AudioClip? clip)
    {
        if (clip == null || _listAudioSource.Count == 0) return;
        var source = _listAudioSource.FirstOrDefault(s => s != null && !s.isPlaying) ?? _listAudioSource[0];
        source?.PlayOneShot(clip);
    }
}
