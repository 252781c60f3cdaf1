using Vantor;

namespace GamePictureColoring;

/// <summary>The game's five short sounds, played once each through the shared sound player.</summary>
public sealed class PictureColoringSfxPlayer : SingletonComponent<PictureColoringSfxPlayer>
{
    public enum PictureColoringSfx { Click = 0, Hint = 1, ColorRegion = 2, LevelCompleted = 3, ColorCompleted = 4 }

    public AudioClip? ClickSfx, HintSfx, ColorRegionSfx, LevelCompletedSfx, ColorCompletedSfx;

    /// <summary>
    /// Takes the game's clips. A first visit's samples are made on workers once its opening frame is over (no sound
    /// plays before the first touch); a clip played before they are in waits for them.
    /// </summary>
    public void TakeClips()
    {
        ClickSfx = PictureColoringSounds.Click();
        HintSfx = PictureColoringSounds.Hint();
        ColorRegionSfx = PictureColoringSounds.Fill();
        ColorCompletedSfx = PictureColoringSounds.ColourDone();
        LevelCompletedSfx = PictureColoringSounds.Fanfare();
    }

    /// <summary>Plays through the scene's player when there is one.</summary>
    public static void Play(PictureColoringSfx sfx)
    {
        if (Exists()) Instance!.PlaySfx(sfx);
    }

    public void PlaySfx(PictureColoringSfx sfx)
    {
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
