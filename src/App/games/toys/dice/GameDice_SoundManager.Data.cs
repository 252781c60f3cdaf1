namespace Vantor.Games.Dice;

public sealed partial class GameDice_SoundManager
{
    /// <summary>One sound of the toy with its clips, its gaps and the dice that own its voices.</summary>
    [Serializable]
    public sealed class Data
    {
        public SoundID SoundID;
        public AudioClip? _audioClip;
        public List<AudioClip> _listPoolAudioClip = new();
        public float _intervalPlaySound = 0.2f;
        public float _intervalBetweenCores = 0.1f;
        public int _maxCoreCount = 1;
        public int _coreCount;
        public float _nextTimeSinglePlaySound;
        public float _nextTimeCorePlaySound;
        public Dictionary<EngineObject, float> _dicCoreTime = new(ReferenceEqualityComparer.Instance);

        public void PlaySingleSound()
        {
            if (!SoundManager.Instance || Time.time < _nextTimeSinglePlaySound) return;
            if (_audioClip is null) return;
            SoundManager.Instance!.PlayerSound(_audioClip);
            _nextTimeSinglePlaySound = Time.time + _intervalPlaySound;
        }

        /// <summary>A play by one die: it needs a voice, its own gap and the gap shared by all dice.</summary>
        public void PlaySoundBy(EngineObject owner)
        {
            if (!SoundManager.Instance || owner is null) return;
            float now = Time.time;
            if (!_dicCoreTime.ContainsKey(owner))
            {
                if (_coreCount >= _maxCoreCount)
                {
                    EngineObject? gone = null;
                    foreach (var key in _dicCoreTime.Keys)
                        if (!key) gone = key;
                    if (gone is null) return;
                    _dicCoreTime.Remove(gone);
                }
                _dicCoreTime[owner] = now;
                _coreCount++;
            }
            if (now < _dicCoreTime[owner] || now < _nextTimeCorePlaySound) return;
            PlayAudio();
            _dicCoreTime[owner] = now + _intervalPlaySound;
            _nextTimeCorePlaySound = now + _intervalBetweenCores;
        }

        /// <summary>A clip picked from the pool, or the single clip when the pool is empty.</summary>
        public void PlayAudio()
        {
            if (!SoundManager.Instance) return;
            if (_listPoolAudioClip.Count > 0)
                SoundManager.Instance!.PlayerSound(_listPoolAudioClip[Random.Range(0, _listPoolAudioClip.Count)]);
            else if (_audioClip is not null)
                SoundManager.Instance!.PlayerSound(_audioClip);
        }

        public void ChangeAudioClip(AudioClip? clip) { if (clip is not null) _audioClip = clip; }

        public void ChangeListPoolAudioClip(List<AudioClip>? clips) { if (clips is not null) _listPoolAudioClip = new List<AudioClip>(clips); }
    }
}
