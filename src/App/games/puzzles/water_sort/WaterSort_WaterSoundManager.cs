namespace Vantor.Games.WaterSort;

/// <summary>A few audio sources for the pouring glug, so that pours running together each get a voice.</summary>
public sealed class WaterSort_WaterSoundManager : Component
{
    public List<AudioSource> _listAudioSources = new();
    public AudioClip? _audioClipWater;

    public int PlayWaterSound()
    {
        for (int i = 0; i < _listAudioSources.Count; i++)
        {
            var src = _listAudioSources[i];
            if (src is null || !src || src.isPlaying) continue;
            src.clip = _audioClipWater;
            src.Play();
            return i;
        }
        return -1;
    }

    public void StopWaterSound(int id)
    {
        if (id < 0 || id >= _listAudioSources.Count) return;
        _listAudioSources[id]?.Stop();
    }
}
