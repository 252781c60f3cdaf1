namespace Vantor.Games.Dice;

/// <summary>
/// The dice roller's sounds. Single sounds (throw, result, click) are kept a short gap apart; collision sounds
/// belong to a few dice at a time (voices), each die keeps its own gap and all dice together keep a shorter one,
/// so a pile of tumbling dice clatters without turning into noise.
/// </summary>
public sealed partial class GameDice_SoundManager : Component
{
    public enum SoundID
    {
        DiceCollision = 0,
        ShowPoint = 1,
        UIClick = 2,
        DiceCollideWood = 3,
        DiceFirstRoll = 4,
    }

    public List<Data> _listSoundData = new();

    /// <summary>The last entry of that sound, or null.</summary>
    public Data? GetSoundDataBySoundID(SoundID id)
    {
        for (int i = _listSoundData.Count - 1; i >= 0; i--)
            if (_listSoundData[i] is { } d && d.SoundID == id) return d;
        return null;
    }

    public void PlaySingleSoundByID(SoundID id) => GetSoundDataBySoundID(id)?.PlaySingleSound();

    public void PlaySoundByID(SoundID id, EngineObject owner) => GetSoundDataBySoundID(id)?.PlaySoundBy(owner);

    public void ChangeListPoolAudioByID(SoundID id, List<AudioClip>? clips)
    {
        if (clips is null) return;
        GetSoundDataBySoundID(id)?.ChangeListPoolAudioClip(clips);
    }

    public void ChangeSFX(SoundID id, AudioClip? clip)
    {
        if (clip is null) return;
        GetSoundDataBySoundID(id)?.ChangeAudioClip(clip);
    }
}
