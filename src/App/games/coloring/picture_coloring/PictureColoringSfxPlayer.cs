using Vantor;

namespace GamePictureColoring;

/// <summary>The game's five short sounds, played once each through the shared sound player.</summary>
public sealed class PictureColoringSfxPlayer : SingletonComponent<PictureColoringSfxPlayer>
{
    public enum PictureColoringSfx { Click = 0, Hint = 1, ColorRegion = 2, LevelCompleted = 3, ColorCompleted = 4 }

    public AudioClip? ClickSfx, HintSfx, ColorRegionSfx, LevelCompletedSfx, ColorCompletedSfx;

    // the samples being made beside a first visit's build; the clips are taken once they are done (or at the first sound)
    SideWork? _making;

    /// <summary>Takes the game's clips now, or once <paramref name="making"/> has made their samples.</summary>
    public void TakeClipsWhenMade(SideWork? making)
    {
        _making = making;
        if (making is null || making.IsDone) TakeClips();
    }

    void TakeClips()
    {
        var making = _making;
        _making = null;
        making?.Join();
        ClickSfx = PictureColoringSounds.Click();
        HintSfx = PictureColoringSounds.Hint();
        ColorRegionSfx = PictureColoringSounds.Fill();
        ColorCompletedSfx = PictureColoringSounds.ColourDone();
        LevelCompletedSfx = PictureColoringSounds.Fanfare();
    }

    protected override void Update()
    {
        if (_making is { IsDone: true }) TakeClips();
    }

    /// <summary>Plays through the scene's player when there is one.</summary>
    public static void Play(PictureColoringSfx sfx)
    {
        if (Exists()) Instance!.PlaySfx(sfx);
    }

    public void PlaySfx(PictureColoringSfx sfx)
    {
        if (_making is not null) TakeClips();
        var clip = sfx switch
        {
            PictureColoringSfx.Click => ClickSfx,
            PictureColoringSfx.Hint => HintSfx,
            PictureColoringSfx.ColorRegion => ColorRegionSfx,
            PictureColoringSfx.LevelCompleted => LevelCompletedSfx,
            PictureColoringSfx.ColorCompleted => ColorCompletedSfx,
            _ => throw new ArgumentOutOfRangeException(nameof(sfx)),
        };
        SoundManager.Instance?.PlayerSound(clip);
    }

    public void PlayClickSfx() => PlaySfx(PictureColoringSfx.Click);
    public void PlayHintSfx() => PlaySfx(PictureColoringSfx.Hint);
    public void PlayColorRegionSfx() => PlaySfx(PictureColoringSfx.ColorRegion);
    public void PlayLevelCompletedSfx() => PlaySfx(PictureColoringSfx.LevelCompleted);
    public void PlayColorCompletedSfx() => PlaySfx(PictureColoringSfx.ColorCompleted);
}
